namespace Jibworks.Rope;

/// <summary>The rope subsystem's log and player texts, word for word.</summary>
public static class RopeMessages
{
    public const string NoFactory = "There are no factory for {0} at {1}!!!";
}
