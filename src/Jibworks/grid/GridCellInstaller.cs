using Jibworks.Engine.Composition;

namespace Jibworks.Grid;

/// <summary>One cell's composition; its coordinate and the cell settings come in as creation arguments.</summary>
public sealed class GridCellInstaller : UnitInstaller
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<GridCellController>().AsSingle();
        Container.Bind<GridCellPosModel>().AsSingle();
        Container.Bind<GridCellInitPosModel>().AsSingle().NonLazy();
        Container.Bind<GridCellStorageModel>().AsSingle();
        Container.Bind<GridCellStatusModel>().AsSingle();
        Container.Bind<GridCellView>().FromComponentOn(Root);
    }
}
