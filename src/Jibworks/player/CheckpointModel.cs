using Jibworks.Core.Types;

namespace Jibworks.Player;

/// <summary>A checkpoint reached: its authored number within the stage.</summary>
[Serializable]
public sealed class CheckpointModel
{
    public int Id;
    public StageType StageType;
    public bool IsActive;
}
