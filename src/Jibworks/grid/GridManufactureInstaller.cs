/*
 * Creates the occupancy model and the painting view eagerly, as both work by reacting to events
 * rather than being called.
 */
using Jibworks.Engine.Composition;

namespace Jibworks.Grid;

/// <summary>The garage's occupancy keeping and drag painting.</summary>
public sealed class GridManufactureInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<GridManufactoreModel>().AsSingle().NonLazy();
        Container.Bind<GridManufactureView>().FromNewComponentOnNewObject(nameof(GridManufactureView)).NonLazy();
    }
}
