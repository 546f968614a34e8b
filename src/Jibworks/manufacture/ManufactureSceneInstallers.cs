using Jibworks.Cameras;
using Jibworks.Contact;
using Jibworks.Dad;
using Jibworks.Dad.Ui;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Fx;
using Jibworks.Grid;
using Jibworks.Manufacture.Ui;

namespace Jibworks.Manufacture;

/// <summary>
/// The garage's own installers, in the order they must run, after the ones every scene has (scene settings,
/// canvas, player, errors, camera). The occupancy comes before the contacts, and the opening load comes last.
/// </summary>
public static class ManufactureSceneInstallers
{
    public static Installer[] Create(Transform? gridParent = null, Transform? contactsParent = null) =>
    [
        new GarageGlobalsInstaller(),
        new CameraInteractionInstaller(),
        new CameraManufactureInstaller(),
        new GridInstaller(new GridInstaller.GridCellSettings { GridParent = gridParent }),
        new GridManufactureInstaller(),
        new FxsManufactureInstaller(),
        new DadManufactureInstaller(),
        new ContactsManufactureInstaller(parent: contactsParent),
        new StorageManufactureInstaller(),
        new ManufactureBackdropInstaller(),
        new ManufactureHudInstaller(),
        new DadUiInstaller(),
        new ManufactureUiInstaller(),
        new ManufactureInstaller(),
    ];
}
