namespace Jibworks.Engine.Hosting.Automation;

/// <summary>A command could not do what the script asked; ends the run with a message about its line.</summary>
internal sealed class ScriptFailure : Exception
{
    public ScriptFailure(string message) : base(message) { }
}
