/*
 * Holds a key with the same text as SettingsModel.SAVE_KEY.
 */
namespace Jibworks.Core.Settings;

public static class SettingsGlobalInstaller
{
    public const string SAVE_KEY = "Settings";
}
