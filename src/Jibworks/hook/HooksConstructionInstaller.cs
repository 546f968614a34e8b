using Jibworks.Engine.Composition;

namespace Jibworks.Hook;

/// <summary>The level's part of the hook subsystem: nothing beyond what every scene with ropes has.</summary>
public sealed class HooksConstructionInstaller : Installer
{
    public override void InstallBindings() { }
}
