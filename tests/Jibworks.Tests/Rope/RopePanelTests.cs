/*
 * Drives the garage through its fixture to check how a rope's settings panel opens, closes and
 * removes its rope. Ropes and springs are loaded from the starter build through their storages,
 * frames are run, and taps are sent at screen points worked out from bone positions. Two
 * registries are watched: one for rope and spring panels, one for part panels, and opening a panel
 * in the first must also close one in the second.
 */
using System.Numerics;
using Jibworks.Core.Types;
using Jibworks.Creator;
using Jibworks.Creator.Ui;
using Jibworks.Dad;
using Jibworks.Dad.Ui;
using Jibworks.Engine.Mathematics;
using Jibworks.Rope;
using Jibworks.Spring;
using Jibworks.Tests.Creator;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Rope;

/// <summary>A garage rope's panel: opened by a tap on the rope, one panel at a time, removal with a full refund.</summary>
public class RopePanelTests
{
    /// <summary>
    /// Loads through the storage and takes the last item in the list, which is the rope just added
    /// as the starter build is loaded.
    /// </summary>
    private static RopeController LoadStarterRope(GarageFixture g)
    {
        g.Get<RopeBuildStorage>().Load(StarterCrane.Build().Ropes);
        return g.Ropes.Items[^1];
    }

    /// <summary>
    /// The screen point is worked out at the moment of the tap, so it follows a bone that has moved
    /// while frames ran.
    /// </summary>
    private static void TapBone(GarageFixture g, BoneView bone) =>
        g.Tap(g.CameraModel.Camera.WorldToScreenPoint(bone.Transform.Position));

    [Fact]
    public void A_tap_on_the_rope_opens_its_panel_beside_that_bone_and_remove_refunds_it_in_full()
    {
        using var g = new GarageFixture(money: 10f, storedJson: GarageFixture.StarterPartsOnly);
        var rope = LoadStarterRope(g);
        g.Runtime.Run(30);
        var bone = rope.View.Bones[20];
        var panel = rope.GetController<RopeSettingsUiController>()!;
        // Taken just before the tap, so the later check proves that opening and removing together
        // cost exactly one save.
        int saves = g.Store.Saves;

        TapBone(g, bone);

        Assert.True(panel.IsPanelShown);
        Assert.Same(bone, panel.TappedBone);
        Assert.True(panel.Highlight.IsHighlighted);
        Assert.Equal(bone.Transform.Position, panel.PanelKeepClear.From);
        Assert.Same(panel, g.Get<CreatorSettingsPanels>().Open);

        panel.Remove();

        Assert.Empty(g.Ropes.Items);
        // The starting 10 plus a refund of 14.846 makes 24.846, compared to two decimals.
        Assert.Equal(10f + 14.846f, g.Player.Money, 2);
        Assert.Equal(saves + 1, g.Store.Saves);
        Assert.Null(g.Get<CreatorSettingsPanels>().Open);
    }

    [Fact]
    public void Opening_a_spring_panel_closes_the_rope_panel_and_a_tap_on_empty_space_closes_any()
    {
        using var g = new GarageFixture(storedJson: GarageFixture.StarterPartsOnly);
        var rope = LoadStarterRope(g);
        g.Get<SpringBuildStorage>().Load(StarterCrane.Build().Springs);
        var ropePanel = rope.GetController<RopeSettingsUiController>()!;
        var springPanel = g.Springs.Items[0].GetController<SpringSketchSettingsUiController>()!;
        g.Runtime.Run(30);

        TapBone(g, rope.View.Bones[20]);
        // The spring panel is opened directly, not by a tap, so the rope panel can only have
        // closed because another panel opened.
        springPanel.ShowPanel();

        Assert.False(ropePanel.IsPanelShown);
        Assert.False(ropePanel.Highlight.IsHighlighted);
        Assert.True(springPanel.IsPanelShown);

        // This cell must hold no rope, spring or part, otherwise the tap would land on something
        // and not count as empty space.
        g.TapCell(35, 27);
        Assert.False(springPanel.IsPanelShown);
        Assert.Null(g.Get<CreatorSettingsPanels>().Open);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Opening_a_rope_or_spring_panel_closes_an_open_part_panel(bool spring)
    {
        using var g = new GarageFixture(storedJson: GarageFixture.StarterPartsOnly, withUi: true);
        var rope = LoadStarterRope(g);
        g.Get<SpringBuildStorage>().Load(StarterCrane.Build().Springs);
        g.Runtime.Run(30);
        var parts = g.Get<DadItemSettingsPanels>();
        var boom = g.Part(CranePartType.Boom);
        parts.Show(boom.GetController<DadItemSettingsUiController>()!);

        // Both controllers share this interface, so the final check can compare the open panel
        // with either one by reference.
        ISketchSettingsOwner owner = spring
            ? g.Springs.Items[0].GetController<SpringSketchSettingsUiController>()!
            : rope.GetController<RopeSettingsUiController>()!;
        if (spring) ((SpringSketchSettingsUiController)owner).ShowPanel();
        else TapBone(g, rope.View.Bones[20]);

        Assert.Null(parts.OpenPart);
        Assert.False(boom.GetModel<HighlightModel>()!.IsHighlighted);
        Assert.Same(owner, g.Get<CreatorSettingsPanels>().Open);
    }

    [Fact]
    public void While_a_creator_is_shown_a_tap_on_a_rope_opens_nothing()
    {
        using var g = new GarageFixture(storedJson: GarageFixture.StarterPartsOnly);
        var rope = LoadStarterRope(g);
        g.Runtime.Run(30);
        // The creator has to be showing before the tap; the same tap on bone 20 opens the panel
        // when it is not.
        g.SpringCreator.Show();

        TapBone(g, rope.View.Bones[20]);

        Assert.False(rope.GetController<RopeSettingsUiController>()!.IsPanelShown);
    }
}
