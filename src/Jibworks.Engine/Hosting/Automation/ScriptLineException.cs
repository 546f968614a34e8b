namespace Jibworks.Engine.Hosting.Automation;

/// <summary>A mistake on the line being parsed; the parser adds the file and line number.</summary>
internal sealed class ScriptLineException : Exception
{
    public ScriptLineException(string message) : base(message) { }
}
