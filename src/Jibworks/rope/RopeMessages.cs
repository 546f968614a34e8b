namespace Jibworks.Rope;

/// <summary>The rope subsystem's log and player texts, word for word.</summary>
public static class RopeMessages
{
    public const string NoFactory = "There are no factory for {0} at {1}!!!";

    public const string NoLiftEngines = "There are no Lift Engines on stage. Create Lift Engine from Crane Parts section at first. Rope should be attached to it.";

    public const string NotEnoughMoney = "Not Enought Money";

    public const string TooFewPoints = "Too few points were selected, try again";
}
