using Jibworks.Engine.Composition;

namespace Jibworks.Stage.Loading;

/// <summary>
/// Every kind of object a stage map can hold, each with its installer: the factories of its units and the
/// <see cref="IStageObjectBuilder"/> that makes them from the map. The level and the main menu's yard install this
/// list before their stage. Builders run in this order: a kind comes after the kinds it refers to (ground before
/// the switches and hills on it, platforms before the doors they open).
/// </summary>
public static class StageObjectsInstallers
{
    public static Installer[] Create() =>
    [
        new Ground.GroundsInstaller(),
        new StageDecorInstaller(),
        // Delivery and cargo (platforms, doors, sliding doors, cargo areas, placed cargo, the final cargo) go here.
        new Checkpoint.CheckpointsInstaller(),
        new Collectable.CollectablesInstaller(),
        new Sign.SignsInstaller(),
        new Ground.GroundSwitchesInstaller(),
        new Ground.HillsInstaller(),
    ];
}
