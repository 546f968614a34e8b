namespace Jibworks.Engine.Hosting.Automation;

/// <summary>A whole script, read and checked before the game starts.</summary>
public sealed class InputScript
{
    public InputScript(string fileName, IReadOnlyList<ScriptCommand> commands)
    {
        FileName = fileName;
        Commands = commands;
    }

    /// <summary>The file as the user named it; prefixes every message about a line ("FILE:LINE: ...").</summary>
    public string FileName { get; }

    public IReadOnlyList<ScriptCommand> Commands { get; }
}
