using Jibworks.Engine.Composition;

namespace Jibworks.Rope;

/// <summary>The level's part of the rope subsystem: nothing beyond what every scene with ropes has.</summary>
public sealed class RopesConstructionInstaller : Installer
{
    public override void InstallBindings() { }
}
