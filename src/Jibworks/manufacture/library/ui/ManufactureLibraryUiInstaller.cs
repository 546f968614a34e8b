using Jibworks.Dad.Ui;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Ui;

namespace Jibworks.Manufacture.Library.Ui;

/// <summary>The Builds panel, over the parts list, and the dialog that asks before a kept build is deleted.</summary>
public sealed class ManufactureLibraryUiInstaller : Installer
{
    public override void InstallBindings()
    {
        var canvas = Container.TryResolve<Canvas>();
        if (canvas == null) return;
        var panel = Container.InstantiatePrefabLater(BuildLibraryPanelTemplate.Panel(), canvas);
        Container.Bind<BuildLibraryPanel>().FromMethod(c => c.InjectPanel<BuildLibraryPanel>(panel)).AsSingle().NonLazy();
        var delete = Container.InstantiatePrefabLater(BuildLibraryPanelTemplate.DeleteDlg(), canvas);
        Container.Bind<DeleteBuildDlg>().FromMethod(c => c.InjectPanel<DeleteBuildDlg>(delete)).AsSingle().NonLazy();
    }
}
