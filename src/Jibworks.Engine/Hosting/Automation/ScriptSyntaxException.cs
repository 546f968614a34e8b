namespace Jibworks.Engine.Hosting.Automation;

/// <summary>
/// The script has mistakes. Every bad line is listed ("FILE:LINE: message", one per line of the message),
/// so the writer fixes them all in one go instead of one run per typo.
/// </summary>
public sealed class ScriptSyntaxException : Exception
{
    public ScriptSyntaxException(IReadOnlyList<string> errors) : base(string.Join(Environment.NewLine, errors))
    {
        Errors = errors;
    }

    public IReadOnlyList<string> Errors { get; }
}
