using Jibworks.Core.Config;
using Jibworks.Core.Types;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Mathematics;

namespace Jibworks.Grid;

/// <summary>The garage's 1,200 cell units and the repository that finds them. Binds nothing outside the garage.</summary>
public sealed partial class GridInstaller : Installer
{
    private readonly SceneType _sceneType;
    private readonly Prefab<GridCellView> _gridCellView;
    private readonly GridCellSettings _gridCellSettings;

    public GridInstaller(SceneType sceneType, Prefab<GridCellView> gridCellView, GridCellSettings gridCellSettings)
    {
        _sceneType = sceneType;
        _gridCellView = gridCellView;
        _gridCellSettings = gridCellSettings;
    }

    public override void InstallBindings()
    {
        if (_sceneType != SceneType.Manufacture && !ConfigModel.Crane.TestStaticGeneration) return;
        Container.BindInstance(_gridCellSettings);
        Container.Bind<GridCellRepository>().AsSingle();
        var factory = Container.BindFactory<Vector2Int, GridCellView>(_gridCellView).WithInstaller<GridCellInstaller>();
        if (_gridCellSettings.GridParent != null) factory.Under(_gridCellSettings.GridParent);
        Container.Bind<GridGeneratorModel>().AsSingle().NonLazy();
    }
}
