using Jibworks.Engine.Composition;

namespace Jibworks.Creator;

/// <summary>The garage's unit of the creator points; the creators themselves come with the ropes and springs.</summary>
public sealed class CreatorManufactureInstaller : Installer
{
    public override void InstallBindings() { }
}
