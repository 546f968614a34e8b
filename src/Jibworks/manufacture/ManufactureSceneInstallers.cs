using Jibworks.Cameras;
using Jibworks.Contact;
using Jibworks.Creator;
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
/// canvas, player, errors, camera). The scene and every test of the garage compose it from this one list.
/// The occupancy comes before the contacts; ropes and springs come after the parts (their creators look for them)
/// and before the opening load, which comes last because it rebuilds the stored build with all of them.
/// </summary>
public static class ManufactureSceneInstallers
{
    /// <param name="openStoredBuild">False leaves out the opening load and the check on leaving (a test that places
    /// its own parts into an empty garage).</param>
    public static Installer[] Create(Transform? gridParent = null, Transform? contactsParent = null, bool openStoredBuild = true) =>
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
        new Library.ManufactureLibraryInstaller(),
        new ManufactureBackdropInstaller(),
        new ManufactureHudInstaller(),
        new DadUiInstaller(),
        new Library.Ui.ManufactureLibraryUiInstaller(),
        new ManufactureUiInstaller(),
        .. CreatorsManufactureInstallers.Create(),
        .. (openStoredBuild ? [new ManufactureInstaller()] : Array.Empty<Installer>()),
    ];
}
