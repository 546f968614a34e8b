using Jibworks.Core.Values;
using Jibworks.Engine.Core;
using Jibworks.Engine.Mathematics;
using Jibworks.Engine.Physics;

namespace Jibworks.CranePart.Bases;

/// <summary>A crawler's body for a cell is the section under it (section 0 for the whole part).</summary>
public sealed class CranePartBaseCrawlerRigidbodyModel : CranePartRigidbodyModel
{
    private readonly CranePartInstaller.Settings _settings;
    private BaseCrawlerGeneratorController _generator = null!;

    public CranePartBaseCrawlerRigidbodyModel(Transform transform, CranePartInstaller.Settings settings) : base(transform) => _settings = settings;

    // The generator is a controller of the same part: it asks for the part's models, this one among them.
    public void Construct(BaseCrawlerGeneratorController generator) => _generator = generator;

    public override Rigidbody2D? GetRigidbody(Vector2Int cell)
    {
        if (_generator.SectionsCnt == 0) return null;
        int k = cell == Utils.NegativeInfinity ? 0 : Math.Clamp(cell.X - _settings.DadItem.CellPos.X, 0, _settings.DadItem.Size.X - 1);
        return _generator.GetSection(Math.Min(k, _generator.SectionsCnt - 1)).Rigidbody;
    }
}
