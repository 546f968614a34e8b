using Jibworks.Engine.Composition;

namespace Jibworks.Fx;

/// <summary>
/// The garage's effects: the pool of welding glows that new contacts show, five made up front, spawned at the scene
/// root, and the factory that contacts ask. Uses the game's effect templates if the global composition has them.
/// </summary>
public sealed class FxsManufactureInstaller : Installer
{
    public const int WeldPoolSize = 5;

    private readonly FxStaticRepository? _repository;

    public FxsManufactureInstaller(FxStaticRepository? repository = null) => _repository = repository;

    public override void InstallBindings()
    {
        var repository = _repository ?? Container.TryResolve<FxStaticRepository>() ?? new FxStaticRepository();
        var weld = repository.GetOrigin<WeldFxView>() ??
            throw new CompositionException($"The effect templates have no {nameof(WeldFxView)}");
        Container.BindPool<WeldFxView.Settings, WeldFxView>(weld).WithInitialSize(WeldPoolSize);
        Container.Bind<WeldFxView.Factory>().AsSingle();
    }
}
