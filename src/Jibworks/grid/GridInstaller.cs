/*
 * Registers what the garage grid needs: settings, repository, cell factory and generator. The
 * scene type decides whether any of it is bound, and the factory gives each cell its own
 * composition through GridCellInstaller.
 */
using Jibworks.Core.Config;
using Jibworks.Core.Scenes;
using Jibworks.Core.Types;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Mathematics;

namespace Jibworks.Grid;

/// <summary>The garage's 1,200 cell units and the repository that finds them. Binds nothing outside the garage.</summary>
public sealed partial class GridInstaller : Installer
{
    private readonly Prefab<GridCellView> _gridCellView;
    private readonly GridCellSettings _gridCellSettings;

    public GridInstaller(GridCellSettings? gridCellSettings = null, Prefab<GridCellView>? gridCellView = null)
    {
        _gridCellView = gridCellView ?? GridCellTemplate.Create();
        _gridCellSettings = gridCellSettings ?? new GridCellSettings();
    }

    public override void InstallBindings()
    {
        // Without SceneSettings the type falls back to Undefined, so nothing is bound unless the
        // crane's static generation test is on.
        var sceneType = Container.TryResolve<SceneSettings>()?.SceneType ?? SceneType.Undefined;
        if (sceneType != SceneType.Manufacture && !ConfigModel.Crane.TestStaticGeneration) return;
        Container.BindInstance(_gridCellSettings);
        Container.Bind<GridCellRepository>().AsSingle();
        var factory = Container.BindFactory<Vector2Int, GridCellView>(_gridCellView).WithInstaller<GridCellInstaller>();
        if (_gridCellSettings.GridParent != null) factory.Under(_gridCellSettings.GridParent);
        // NonLazy because the generator is wanted for the cells it makes, not as a dependency of
        // another class.
        Container.Bind<GridGeneratorModel>().AsSingle().NonLazy();
    }
}
