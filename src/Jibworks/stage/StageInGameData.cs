using Jibworks.Core.Types;

namespace Jibworks.Stage;

/// <summary>The stage chosen to play, kept for the whole run: a level reloaded plays it again.</summary>
public sealed class StageInGameData
{
    /// <summary>Undefined until a stage is chosen; never set back.</summary>
    public StageType StageType { get; private set; }

    /// <summary>Open the level on the chosen stage when the game starts (the --stage option), skipping the menu.</summary>
    public bool OpenAtStart { get; set; }

    public void SetConstructionStage(StageType stageType) => StageType = stageType;
}
