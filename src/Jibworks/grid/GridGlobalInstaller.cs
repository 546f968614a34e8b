using Jibworks.Engine.Composition;

namespace Jibworks.Grid;

/// <summary>The grid's geometry for every scene.</summary>
public sealed class GridGlobalInstaller : Installer
{
    public override void InstallBindings() => Container.Bind<GridModel>().AsSingle();
}
