using Jibworks.Core.Types;

namespace Jibworks.Dad.Ui;

/// <summary>
/// What a part does in a level that its garage template does not hold: a base's driving speed, a lifting
/// engine's lift force. The level's part templates answer it; until they are bound the statistics leave the rows out.
/// </summary>
public interface IDadItemLevelStats
{
    /// <summary>The base's speed as the statistics show it, or none for a type that is not a base.</summary>
    string? Speed(CranePartType type);

    /// <summary>The lifting engine's lift force as the statistics show it, or none.</summary>
    string? LiftForce(CranePartType type);
}
