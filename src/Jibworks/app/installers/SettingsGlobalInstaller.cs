/*
 * Binds the settings model, restored from preferences under the model's own save key or else new.
 */
using Jibworks.Core.Settings;
using Jibworks.Core.Values;
using Jibworks.Engine.Composition;

namespace Jibworks.App.Installers;

public sealed class SettingsGlobalInstaller : Installer
{
    public const string SAVE_KEY = SettingsModel.SAVE_KEY;

    public override void InstallBindings() => Utils.BindFromPrefsOrNew<SettingsModel>(Container, SAVE_KEY);
}
