/*
 * Checks loading, saving and clearing of garage ropes through RopeBuildStorage. Each test starts a
 * garage with the starter parts but no rope, because a loaded rope needs its winch to hang from,
 * and then loads the starter crane's rope records. Money and save counts are noted beforehand,
 * since loading and clearing must change neither.
 */
using Jibworks.Core.Types;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Serialization;
using Jibworks.Rope;
using Jibworks.Storage;
using Jibworks.Tests.Creator;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Rope;

/// <summary>The ropes' share of the garage's load, save and clear.</summary>
public class RopeBuildStorageTests
{
    [Fact]
    public void The_starter_rope_loads_free_of_charge_hanging_from_its_winch_and_saves_back_as_it_was_stored()
    {
        using var g = new GarageFixture(money: 50f, storedJson: GarageFixture.StarterPartsOnly);
        var storage = g.Get<RopeBuildStorage>();
        var stored = StarterCrane.Build();
        int saves = g.Store.Saves;

        storage.Load(stored.Ropes);

        var rope = Assert.Single(g.Ropes.Items);
        Assert.Equal(50f, g.Player.Money);
        Assert.Equal(saves, g.Store.Saves);
        var engine = g.Part(CranePartType.LightLiftingEngine);
        Assert.Same(g.Creator.GetInteraction(engine)!.RopeCatch.RopeCatchRb, rope.View.Bones[0].GetComponent<HingeJoint2D>()!.ConnectedBody);
        Assert.NotNull(rope.View.Hook);
        Assert.True(storage.HasRopes);
        var back = new DadSaveData { Ropes = storage.ToRecords() };
        // Both sides are wrapped in the same save type and compared as JSON, so every serialized
        // rope field has to survive the round trip.
        Assert.Equal(JsonFields.Serialize(new DadSaveData { Ropes = stored.Ropes }), JsonFields.Serialize(back));
    }

    [Fact]
    public void A_garage_rope_hangs_from_its_drum_and_sways_rather_than_falling_away()
    {
        using var g = new GarageFixture(storedJson: GarageFixture.StarterPartsOnly);
        g.Get<RopeBuildStorage>().Load(StarterCrane.Build().Ropes);
        var rope = g.Ropes.Items[0].View;

        g.Runtime.Run(180);

        Assert.InRange(rope.Hook!.Transform.Position.Y, -4f, 2.5f);
        // The chain's measured length against its nominal one, which has one gap fewer than bones.
        // A ratio near 1 means the joints neither stretched nor collapsed.
        Assert.InRange(RopeHarness.ChainLength(rope) / (rope.SegmentLength * (rope.Bones.Count - 1)), 0.95f, 1.05f);
    }

    [Fact]
    public void Clearing_removes_every_rope_without_refunds_or_saves_even_when_the_winch_goes_after()
    {
        using var g = new GarageFixture(money: 50f, storedJson: GarageFixture.StarterPartsOnly);
        var storage = g.Get<RopeBuildStorage>();
        storage.Load(StarterCrane.Build().Ropes);
        storage.Load(StarterCrane.Build().Ropes);
        int saves = g.Store.Saves;

        storage.Clear();
        // The winch dies after its ropes are gone; its death must not pay out or save for ropes
        // that were already cleared.
        g.Part(CranePartType.LightLiftingEngine).Die(DeathReason.Silent);

        Assert.False(storage.HasRopes);
        Assert.Equal(50f, g.Player.Money);
        Assert.Equal(saves, g.Store.Saves);
        Assert.Empty(storage.ToRecords());
    }
}
