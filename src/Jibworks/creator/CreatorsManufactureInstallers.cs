using Jibworks.Creator.Ui;
using Jibworks.Engine.Composition;
using Jibworks.Hook;
using Jibworks.Rope;
using Jibworks.Spring;

namespace Jibworks.Creator;

/// <summary>
/// Everything the garage needs for ropes and springs, in the order it must be installed: after the parts (the
/// creators look for them) and before the opening load (which rebuilds the stored ropes and springs).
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
