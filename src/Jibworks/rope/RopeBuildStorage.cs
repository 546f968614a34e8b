using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Dad;
using Jibworks.Storage;

namespace Jibworks.Rope;

/// <summary>
/// The ropes' share of the garage's save, load, clear and check: records from the live ropes, live ropes from
/// records (after the parts they hang from), and removing them all.
/// </summary>
public sealed class RopeBuildStorage : IModel
{
    private readonly RopeRepository _ropeRepository;
    private readonly RopeView.Factory _ropeFactory;
    private readonly DadItemsRepository _dadItemsRepository;

    public RopeBuildStorage(RopeRepository ropeRepository, RopeView.Factory ropeFactory, DadItemsRepository dadItemsRepository)
    {
        _ropeRepository = ropeRepository;
        _ropeFactory = ropeFactory;
        _dadItemsRepository = dadItemsRepository;
    }

    public bool HasRopes => _ropeRepository.Cnt > 0;

    /// <summary>What every rope would give back if removed by its panel.</summary>
    public float Worth()
    {
        float sum = 0;
        foreach (var rope in _ropeRepository.Items) sum += rope.GetPrice();
        return sum;
    }

    /// <summary>One record per live rope, in the order they were made.</summary>
    public DadRope[] ToRecords()
    {
        var records = new DadRope[_ropeRepository.Cnt];
        for (int i = 0; i < records.Length; i++)
        {
            var s = _ropeRepository.Items[i].Settings;
            records[i] = new DadRope
            {
                RopeType = s.RopeType,
                CellPoints = (Engine.Mathematics.Vector2Int[])s.CellPoints.Clone(),
                ContactSideTypes = (ContactSideType[])s.ContactSideTypes.Clone(),
                PointItems = Array.ConvertAll(s.PointItems, p => p ?? ""),
                AttachToId = s.AttachToId,
            };
        }
        return records;
    }

    /// <summary>Rebuild the stored ropes, free of charge, each hanging from its winch's drum.</summary>
    public void Load(DadRope[]? ropes)
    {
        if (ropes == null) return;
        foreach (var record in ropes)
        {
            var id = record.AttachToId.Value;
            var engine = id == null ? null : _dadItemsRepository.GetByGuid(id);
            var ropeCatch = engine == null ? null : RopeCatchFallback.Ensure(engine);
            _ropeFactory.Create(new RopeInstaller.Settings
            {
                RopeType = record.RopeType,
                // Copies: a live rope rewrites its points (a pulley that goes), and the record may be kept elsewhere.
                CellPoints = (Engine.Mathematics.Vector2Int[])record.CellPoints.Clone(),
                ContactSideTypes = (ContactSideType[])record.ContactSideTypes.Clone(),
                PointItems = (string[])record.PointItems.Clone(),
                AttachToId = record.AttachToId,
                AttachTo = ropeCatch?.RopeCatchRb,
                SceneType = SceneType.Manufacture,
            });
        }
    }

    /// <summary>
    /// While the garage is turned into another build: every rope that build does not have goes, without a refund.
    /// </summary>
    public void RemoveAllBut(DadRope[] keep)
    {
        var matched = BuildKeys.Matched(Keys(), Array.ConvertAll(keep, BuildKeys.Of));
        var ropes = _ropeRepository.Items.ToArray();
        for (int i = 0; i < ropes.Length; i++)
            if (!matched[i]) ropes[i].Die(DeathReason.Silent);
    }

    /// <summary>The ropes of <paramref name="wanted"/> the garage does not have yet, built free of charge, then all in its order.</summary>
    public void AddMissing(DadRope[] wanted)
    {
        var wantedKeys = Array.ConvertAll(wanted, BuildKeys.Of);
        var present = BuildKeys.Matched(wantedKeys, Keys());
        var missing = new List<DadRope>();
        for (int i = 0; i < wanted.Length; i++)
            if (!present[i]) missing.Add(wanted[i]);
        Load(missing.ToArray());
        BuildKeys.Order(_ropeRepository.Items, Keys(), wantedKeys);
    }

    private string[] Keys() => Array.ConvertAll(ToRecords(), BuildKeys.Of);

    /// <summary>Every rope goes, without refunds.</summary>
    public void Clear() => _ropeRepository.DieAll();
}
