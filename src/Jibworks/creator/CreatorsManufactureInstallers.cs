using Jibworks.Creator.Ui;
using Jibworks.Engine.Composition;
using Jibworks.Hook;
using Jibworks.Rope;
using Jibworks.Spring;

namespace Jibworks.Creator;

/// <summary>
/// Everything the garage needs for ropes and springs, in the order it must be installed; the garage's list
/// (<c>ManufactureSceneInstallers</c>) places it after the parts and before the opening load.
/// </summary>
public static class CreatorsManufactureInstallers
{
    public static Installer[] Create() =>
    [
        new RopesInstaller(),
        new HooksInstaller(),
        new SpringsGlobalInstaller(),
        new CreatorManufactureInstaller(),
        new RopesManufactureInstaller(),
        new SpringsManufactureInstaller(),
        new CreatorsUiInstaller(),
    ];
}
