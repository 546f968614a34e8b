using Jibworks.Core.Mvc;
using Jibworks.Rope;
using Jibworks.Spring;
using Jibworks.Storage;

namespace Jibworks.Manufacture;

/// <summary>
/// The build's springs and ropes as the garage workflow sees them: the live ones on the grid when the garage
/// composes ropes and springs, otherwise the stored records held unchanged, so every save writes them back and
/// nothing the player had is lost.
/// </summary>
public sealed class StoredSketches : IModel
{
    private readonly RopeBuildStorage? _ropes;
    private readonly SpringBuildStorage? _springs;
    private DadSpring[] _keptSprings = Array.Empty<DadSpring>();
    private DadRope[] _keptRopes = Array.Empty<DadRope>();

    public StoredSketches(RopeBuildStorage? ropes = null, SpringBuildStorage? springs = null)
    {
        _ropes = ropes;
        _springs = springs;
    }

    public DadSpring[] Springs => _springs?.ToRecords() ?? _keptSprings;

    public DadRope[] Ropes => _ropes?.ToRecords() ?? _keptRopes;

    public bool HasRopes => _ropes?.HasRopes ?? _keptRopes.Length > 0;

    /// <summary>What the live ropes and springs would give back, each removed by its panel. Kept records are not priced.</summary>
    public float Worth => (_ropes?.Worth() ?? 0f) + (_springs?.Worth() ?? 0f);

    /// <summary>After the parts are placed: springs first, then ropes (they hang from the parts and wrap them).</summary>
    public void Keep(DadSaveData data)
    {
        if (_springs != null) _springs.Load(data.Springs);
        else _keptSprings = data.Springs ?? Array.Empty<DadSpring>();
        if (_ropes != null) _ropes.Load(data.Ropes);
        else _keptRopes = data.Ropes ?? Array.Empty<DadRope>();
    }

    /// <summary>
    /// First step of turning the garage into <paramref name="data"/>, before its parts change: the ropes and springs
    /// it does not have go (without refunds: call it while the garage is loading).
    /// </summary>
    public void RemoveAllBut(DadSaveData data)
    {
        _ropes?.RemoveAllBut(data.Ropes ?? Array.Empty<DadRope>());
        _springs?.RemoveAllBut(data.Springs ?? Array.Empty<DadSpring>());
    }

    /// <summary>Last step, once its parts stand: the springs and ropes still missing, and all of them in its order.</summary>
    public void AddMissing(DadSaveData data)
    {
        if (_springs != null) _springs.AddMissing(data.Springs ?? Array.Empty<DadSpring>());
        else _keptSprings = data.Springs ?? Array.Empty<DadSpring>();
        if (_ropes != null) _ropes.AddMissing(data.Ropes ?? Array.Empty<DadRope>());
        else _keptRopes = data.Ropes ?? Array.Empty<DadRope>();
    }

    /// <summary>Before the parts go: a rope dying with its winch would otherwise refund and save mid-clear.</summary>
    public void ClearBeforeParts()
    {
        _ropes?.Clear();
        _keptRopes = Array.Empty<DadRope>();
    }

    public void Clear()
    {
        ClearBeforeParts();
        _springs?.Clear();
        _keptSprings = Array.Empty<DadSpring>();
    }
}
