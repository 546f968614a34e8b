using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Core.Values;
using Jibworks.Creator;
using Jibworks.Dad;
using Jibworks.Storage;

namespace Jibworks.Spring;

/// <summary>The springs' share of the garage's save, load and clear.</summary>
public sealed class SpringBuildStorage : IModel
{
    private readonly SpringSketchRepository _springs;
    private readonly SpringSketchView.Factory _factory;
    private readonly DadItemsRepository _items;

    public SpringBuildStorage(SpringSketchRepository springs, SpringSketchView.Factory factory, DadItemsRepository items)
    {
        _springs = springs;
        _factory = factory;
        _items = items;
    }

    /// <summary>What every spring would give back if removed by its panel.</summary>
    public float Worth()
    {
        float sum = 0;
        foreach (var spring in _springs.Items) sum += spring.GetPrice();
        return sum;
    }

    public DadSpring[] ToRecords()
    {
        var records = new DadSpring[_springs.Cnt];
        for (int i = 0; i < records.Length; i++)
        {
            var s = _springs.Items[i].Settings;
            records[i] = new DadSpring
            {
                SpringType = s.SpringType,
                Corners = new[] { s.From.Corner, s.To.Corner },
                ConnectDadItems = new[] { new SGuid(s.From.DadItem!.Id), new SGuid(s.To.DadItem!.Id) },
            };
        }
        return records;
    }

    /// <summary>Rebuild the stored springs between the parts already loaded; a spring missing a part is left out.</summary>
    public void Load(DadSpring[]? springs)
    {
        if (springs == null) return;
        foreach (var record in springs)
        {
            if (record.Corners.Length < 2 || record.ConnectDadItems.Length < 2) continue;
            var from = Find(record.ConnectDadItems[0]);
            var to = Find(record.ConnectDadItems[1]);
            if (from == null || to == null) continue;
            _factory.Create(new SpringSketchInstaller.Settings(
                new CreatorSketchPointModel(from, record.Corners[0]), new CreatorSketchPointModel(to, record.Corners[1]), record.SpringType));
        }
    }

    /// <summary>While the garage is turned into another build: every spring that build does not have goes.</summary>
    public void RemoveAllBut(DadSpring[] keep)
    {
        var matched = BuildKeys.Matched(Keys(), Array.ConvertAll(keep, BuildKeys.Of));
        var springs = _springs.Items.ToArray();
        for (int i = 0; i < springs.Length; i++)
            if (!matched[i]) springs[i].Die(DeathReason.Silent);
    }

    /// <summary>The springs of <paramref name="wanted"/> the garage does not have yet, laid free of charge, then all in its order.</summary>
    public void AddMissing(DadSpring[] wanted)
    {
        var wantedKeys = Array.ConvertAll(wanted, BuildKeys.Of);
        var present = BuildKeys.Matched(wantedKeys, Keys());
        var missing = new List<DadSpring>();
        for (int i = 0; i < wanted.Length; i++)
            if (!present[i]) missing.Add(wanted[i]);
        Load(missing.ToArray());
        BuildKeys.Order(_springs.Items, Keys(), wantedKeys);
    }

    private string[] Keys() => Array.ConvertAll(ToRecords(), BuildKeys.Of);

    public void Clear()
    {
        _springs.GoCopied(static s => s.Die(DeathReason.Silent));
        _springs.Clear();
    }

    private DadItemController? Find(SGuid id) => id.Value == null ? null : _items.GetByGuid(id.Value);
}
