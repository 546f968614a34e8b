using Jibworks.Core.Types;
using Jibworks.Core.Values;
using Jibworks.Dad;
using Jibworks.Engine.Platform;
using Jibworks.Storage;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Dad;

/// <summary>A new part's identifier: from the seeded random source, so replays repeat, and never one the build has.</summary>
public class PartIdTests
{
    private static DadItemController Make(GarageFixture g, string? id)
    {
        var template = g.Get<DadItemsStaticRepository>().GetTemplate(CranePartType.Tower)!;
        var record = DadItem.SupplementOrigin(new DadItem { CranePartType = CranePartType.Tower }, template);
        if (id != null) record.Id = new SGuid(id);
        return g.Get<DadItemView.Factory>().Create(new DadItemInstaller.Settings(record))!;
    }

    [Fact]
    public void A_new_part_gets_the_next_guid_of_the_seed_unless_a_part_of_the_build_already_has_it()
    {
        using var g = new GarageFixture();
        GameRandom.Init(41);
        string first = GameRandom.NewGuid(), second = GameRandom.NewGuid();

        GameRandom.Init(41);
        Assert.Equal(first, Make(g, id: null).Id);

        // A stored part holding the next id (written in capitals, as a hand-edited record might) is stepped over.
        GameRandom.Init(41);
        g.Items.Add(Make(g, id: first.ToUpperInvariant()));
        GameRandom.Init(41);
        var fresh = Make(g, id: null);

        Assert.Equal(second, fresh.Id);
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-4[0-9a-f]{3}-[89ab][0-9a-f]{3}-[0-9a-f]{12}$", fresh.Id);
    }
}
