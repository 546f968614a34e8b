using Jibworks.Creator.Ui;
using Jibworks.Engine.Composition;

namespace Jibworks.Creator;

/// <summary>The garage's unit of the creators' shared pieces: the one settings panel of ropes and springs.</summary>
public sealed class CreatorManufactureInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<CreatorSettingsPanels>().AsSingle().NonLazy();
    }
}
