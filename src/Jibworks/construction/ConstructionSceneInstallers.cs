using Jibworks.Cameras;
using Jibworks.Cargo;
using Jibworks.Contact;
using Jibworks.Crane;
using Jibworks.CranePart;
using Jibworks.Engine.Composition;
using Jibworks.Fx;
using Jibworks.Hook;
using Jibworks.Manufacture;
using Jibworks.Rope;
using Jibworks.Spring;
using Jibworks.Stage;
using Jibworks.Ui;
using Jibworks.Wheel;

namespace Jibworks.Construction;

/// <summary>
/// A level's own installers, in the order they must run, after the ones every scene has (scene settings, canvas,
/// player, errors, sound, camera object). The stage comes before the crane, the level flow last.
/// </summary>
public static class ConstructionSceneInstallers
{
    public static Installer[] Create() =>
    [
        new GarageGlobalsInstaller(),
        new CameraConstructionInstaller(),
        new CameraInteractionInstaller(),
        new PointersInstaller(),
        new StorageConstructionInstaller(),
        new FxsInstaller(),
        new RopesInstaller(),
        new RopesConstructionInstaller(),
        new HooksInstaller(),
        new HooksConstructionInstaller(),
        new SpringsConstructionInstaller(),
        new ContactsConstructionInstaller(),
        new CargosInstaller(),
        new WheelsInstaller(),
        new Jibworks.Caterpillar.CaterpillarsInstaller(),
        new CranePartsInstaller(),
        .. Stage.Loading.StageObjectsInstallers.Create(),
        new StagesConstructionInstaller(),
        new Background.BackgroundsInstaller(),
        new CranesInstaller(),
        new ConstructionInstaller(),
    ];
}
