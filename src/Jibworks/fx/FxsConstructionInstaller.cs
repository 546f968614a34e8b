using Jibworks.Engine.Composition;
using Jibworks.Fx.Templates;
using Jibworks.Rope;

namespace Jibworks.Fx;

/// <summary>
/// The level's effects of strain and breakage, under a scene group "Fxs": pools of snap splinters and part
/// explosions, made up front, and the factory of the sparks a strained part throws. Snapping ropes get their
/// splinters from here.
/// </summary>
public sealed class FxsConstructionInstaller : Installer
{
    public const int WoodSparksPoolSize = 8;
    public const int ExplosionsPoolSize = 2;

    public override void InstallBindings()
    {
        var group = Container.Scene?.Create("Fxs").Transform;
        var wood = Container.BindPool<WoodSparksFxView.Settings, WoodSparksFxView>(LevelFxTemplates.WoodSparks()).WithInitialSize(WoodSparksPoolSize);
        var blasts = Container.BindPool<MalfunctionExplosionsFxView.Settings, MalfunctionExplosionsFxView>(LevelFxTemplates.MalfunctionExplosion())
            .WithInitialSize(ExplosionsPoolSize);
        if (group != null)
        {
            wood.Under(group);
            blasts.Under(group);
        }
        Container.BindInterfacesAndSelfTo<WoodSparksFxView.Factory>().AsSingle();
        Container.Bind<MalfunctionExplosionsFxView.Factory>().AsSingle();
        Container.BindFactory<MalfunctionSparksFxView>(LevelFxTemplates.MalfunctionSparks());
        Container.Bind<MalfunctionSparksFxView.Factory>().AsSingle();
    }
}
