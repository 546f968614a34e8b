using Jibworks.Core.Types;

namespace Jibworks.Stage;

/// <summary>A stage as events carry it.</summary>
public sealed class StageModel
{
    public StageModel(StageType stageType) => StageType = stageType;

    public StageType StageType;
}
