using Jibworks.Engine.Composition;
using Jibworks.Ui.Templates;

namespace Jibworks.Ui;

/// <summary>The factory of pointer arrows, for the scenes that show them (the level and its tutorial).</summary>
public sealed class PointersInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindFactory<PointerView.Settings, PointerView>(UiTemplates.Pointer);
        Container.Bind<PointerView.Factory>().AsSingle();
    }
}
