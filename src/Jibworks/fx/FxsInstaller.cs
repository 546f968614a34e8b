using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;

namespace Jibworks.Fx;

/// <summary>
/// The effects of a level (and of the main menu's live backdrop), under the scene group "Fxs": pools of the short
/// bursts, made and woken up front (sparks 8, wood sparks 8, paper sparks 5, box fragments 5, part explosions 2;
/// a pool grows when every unit is out), and factories of the effects that stay with their object (malfunction
/// sparks, wheel splashes with their dust and sand) or live a frame (the physical explosion). Also what a surface
/// shows when hit, and the splinters a snapping rope or spring throws.
/// </summary>
public sealed class FxsInstaller : Installer
{
    public const string GroupName = "Fxs";

    public const int SparksPoolSize = 8;
    public const int WoodSparksPoolSize = 8;
    public const int PaperSparksPoolSize = 5;
    public const int BoxFragmentsPoolSize = 5;
    public const int MalfunctionExplosionsPoolSize = 2;

    private readonly FxStaticRepository? _repository;

    public FxsInstaller(FxStaticRepository? repository = null) => _repository = repository;

    public override void InstallBindings()
    {
        var repository = _repository ?? Container.TryResolve<FxStaticRepository>() ?? new FxStaticRepository();
        var group = Container.Scene?.Create(GroupName).Transform;

        Pool<SparksFxView.Settings, SparksFxView>(repository, SparksPoolSize, group);
        Container.Bind<SparksFxView.Factory>().AsSingle();
        Pool<APoolablePosForceFxView.Settings, WoodSparksFxView>(repository, WoodSparksPoolSize, group);
        Container.BindInterfacesAndSelfTo<WoodSparksFxView.Factory>().AsSingle();
        Pool<APoolablePosForceFxView.Settings, PaperSparksFxView>(repository, PaperSparksPoolSize, group);
        Container.Bind<PaperSparksFxView.Factory>().AsSingle();
        Pool<APoolablePosForceFxView.Settings, BoxFragmentsFxView>(repository, BoxFragmentsPoolSize, group);
        Container.Bind<BoxFragmentsFxView.Factory>().AsSingle();
        Pool<APoolablePosForceFxView.Settings, MalfunctionExplosionsFxView>(repository, MalfunctionExplosionsPoolSize, group);
        Container.Bind<MalfunctionExplosionsFxView.Factory>().AsSingle();

        Under(Container.BindFactory<APosFxView.Settings, MalfunctionSparksFxView>(Origin<MalfunctionSparksFxView>(repository)), group);
        Container.Bind<MalfunctionSparksFxView.Factory>().AsSingle();
        Under(Container.BindFactory<WheelSplashFxView>(Origin<WheelSplashFxView>(repository)), group);
        Container.Bind<WheelSplashFxView.Factory>().AsSingle();
        Under(Container.BindFactory<DustSplashFxView>(Origin<DustSplashFxView>(repository)), group);
        Container.Bind<DustSplashFxView.Factory>().AsSingle();
        Under(Container.BindFactory<SandSplashFxView>(Origin<SandSplashFxView>(repository)), group);
        Container.Bind<SandSplashFxView.Factory>().AsSingle();
        Under(Container.BindFactory<PhysExplosionView.Settings, PhysExplosionView>(Origin<PhysExplosionView>(repository)), group);
        Container.Bind<PhysExplosionView.Factory>().AsSingle();

        Container.Bind<SurfaceHitFx>().AsSingle();
        Container.Bind<FxPoolsWarmer>().AsSingle().NonLazy();
    }

    private void Pool<TSettings, TView>(FxStaticRepository repository, int size, Transform? group) where TView : AFxView
    {
        var pool = Container.BindPool<TSettings, TView>(Origin<TView>(repository)).WithInitialSize(size);
        if (group != null) pool.Under(group);
    }

    private static void Under(UnitFactoryBinder binder, Transform? group)
    {
        if (group != null) binder.Under(group);
    }

    private static Prefab<T> Origin<T>(FxStaticRepository repository) where T : AFxView =>
        repository.GetOrigin<T>() ?? throw new CompositionException($"The effect templates have no {typeof(T).Name}");
}
