using System.Globalization;
using Jibworks.Core.Types;
using Jibworks.Dad.Ui;

namespace Jibworks.CranePart;

/// <summary>
/// What the garage's part statistics show of a part in a level: a base's top speed on flat ground and a lifting
/// engine's hook speed, both in metres per second as a player reads them.
/// </summary>
public sealed class CranePartLevelStats : IDadItemLevelStats
{
    private readonly CranePartsStaticRepository _repository;

    public CranePartLevelStats(CranePartsStaticRepository repository) => _repository = repository;

    public string? Speed(CranePartType type)
    {
        if (_repository.Get(type)?.View is not CraneBaseView view) return null;
        float radius = Templates.CranePartTemplates.WheelRadius(view.WheelType);
        return MetresPerSecond(view.Speed, radius);
    }

    public string? LiftForce(CranePartType type)
    {
        if (_repository.Get(type)?.View is not CraneLiftView view) return null;
        return MetresPerSecond(view.LiftForce, Templates.CranePartTemplates.DrumRadius(type));
    }

    /// <summary>A turning speed in degrees per second at a rim of <paramref name="radius"/>, as "2.2 m/s".</summary>
    public static string MetresPerSecond(float degreesPerSecond, float radius) =>
        (degreesPerSecond * MathF.PI / 180f * radius).ToString("0.0", CultureInfo.InvariantCulture) + " m/s";
}
