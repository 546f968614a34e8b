namespace Jibworks.Crane;

/// <summary>What a level tells the player about a build it cannot make a whole working crane of.</summary>
public static class CraneBuildMessages
{
    public const string CanNotLoad = "Can not load storage data";
    public const string Empty = "There is no crane in your garage yet. Open the Garage from the pause menu and build one!";
    public const string NoBase = "Your crane has no base to stand on. Open the Garage from the pause menu and give it wheels or a crawler!";
    public const string PartsLeftOut = "{0} of your crane's parts are not joined to its base, so they stayed in the garage.";
    public const string NoLiftingEngine = "Your crane has no winch, so it can drive but not lift. Add one in the Garage!";
    public const string NoRope = "Your crane's winch has no rope. Lay one in the Garage to lift cargo!";
}

/// <summary>What kept a build from becoming a whole working crane.</summary>
[Flags]
public enum CraneBuildProblem
{
    None = 0,
    Empty = 1,
    NoBase = 2,
    PartsLeftOut = 4,
    NoLiftingEngine = 8,
    NoRope = 16,
}
