namespace Jibworks.Dad;

/// <summary>The garage's item settings panels as the parts see them: at most one open, under its part.</summary>
public interface IDadItemSettingsPanels
{
    void Toggle(DadItemSettingsUiController part);
    void Hide(DadItemSettingsUiController part);
    /// <summary>The part's composition ended: its panel goes with it.</summary>
    void Forget(DadItemSettingsUiController part);
}
