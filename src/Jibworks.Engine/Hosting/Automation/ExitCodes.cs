namespace Jibworks.Engine.Hosting.Automation;

/// <summary>
/// Process exit codes. Tools tell "the run went wrong" (1) from "it was never started properly" (2),
/// so a broken command line or script is not mistaken for a game bug.
/// </summary>
public static class ExitCodes
{
    /// <summary>The game closed normally, or the script ran to its end.</summary>
    public const int Success = 0;

    /// <summary>The script failed while the game ran (expectation, unknown object, exception), or the game crashed.</summary>
    public const int Failure = 1;

    /// <summary>Bad command line or a syntax error in the script; the game did not run.</summary>
    public const int Usage = 2;
}
