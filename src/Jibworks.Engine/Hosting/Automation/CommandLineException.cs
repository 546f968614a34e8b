namespace Jibworks.Engine.Hosting.Automation;

/// <summary>A command-line mistake; the message names the option and is shown to the user as it is.</summary>
public sealed class CommandLineException : Exception
{
    public CommandLineException(string message) : base(message) { }
}
