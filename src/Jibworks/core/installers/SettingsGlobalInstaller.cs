/*
 * Binds the run's SettingsModel, from its saved record or new.
 */
using Jibworks.Core.Settings;
using Jibworks.Core.Values;
using Jibworks.Engine.Composition;

namespace Jibworks.Core.Installers;

public sealed class SettingsGlobalInstaller : Installer
{
    /// <summary>
    /// Changing this text leaves settings saved under the old key unread.
    /// </summary>
    public const string SAVE_KEY = "Settings";

    public override void InstallBindings() => Utils.BindFromPrefsOrNew<SettingsModel>(Container, SAVE_KEY);
}
