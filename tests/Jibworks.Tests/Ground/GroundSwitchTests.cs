/*
 * Drives a ground switch on a small level and checks which of its two pieces is solid, what the
 * player is told and how pieces and lamps are tinted. Level builds the map and Parts finds the
 * controller and the piece on each side. The tests then tap the knob, drive the crane or attach
 * objects to it, and let frames run before reading the result. The piece on the selected side is
 * solid and the other lets the crane through, which PassesThrough reads from the collision pairs.
 */
using System.Numerics;
using Jibworks.Core.Config;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Rendering;
using Jibworks.Error;
using Jibworks.Ground;
using Jibworks.Tests.Stage;
using static Jibworks.Tests.Stage.LevelMaps;
using static Jibworks.Tests.Stage.MapFixture;

namespace Jibworks.Tests.Ground;

/// <summary>
/// A ground switch on a small map: the lever at (6, 5) in an area from x 1 to 11; on the bottom side a block of
/// ground round the crane's start (pass-through while the lever is up), on the top side a steel deck further on.
/// </summary>
public class GroundSwitchTests
{
    private static readonly Vector2 Knob = new(6, Road + GroundSwitchTemplate.KnobTop);

    /// <summary>
    /// Both pieces name the switch by its id, 20, and say which side they belong to. The block
    /// spans x 2 to 12 and the deck x 30 to 38, so a crane at its start is inside the block and far
    /// from the deck.
    /// </summary>
    private static StageLevel Level() => new(Flat(StageType.DiggingDown,
        Box(20, "GroundSwitch", 1, Road, 10, 5),
        Box(21, "Ground", 2, Road, 10, 1.5, Prop("switch", "object", 20), Prop("side", "string", "Bottom")),
        Box(22, "Ground", 30, Road, 8, 0.3, Prop("ground", "string", "Metall"), Prop("switch", "object", 20), Prop("side", "string", "Top"))));

    /// <summary>
    /// Single makes this throw unless each side of the switch has exactly one piece, so a map with
    /// more pieces per side needs another lookup.
    /// </summary>
    private static (GroundSwitchController Switch, GroundView Block, GroundView Deck) Parts(StageLevel level)
    {
        var view = level.Scene.FindFirst<GroundSwitchView>()!;
        var block = view.GroundsSwitchData.Single(d => d.Side == ContactSideType.Bottom).GroundView;
        var deck = view.GroundsSwitchData.Single(d => d.Side == ContactSideType.Top).GroundView;
        return (view.Controller, block, deck);
    }

    private static bool PassesThrough(StageLevel level, GroundView piece)
    {
        bool all = true;
        // Ignoring is set per pair of colliders, so one crane collider that still meets the piece
        // makes the answer false. A crane without colliders would count as passing through.
        level.Crane.GoColliders(c => all &= Physics2D.GetIgnoreCollision(c, piece.Collider));
        return all;
    }

    [Fact]
    public void The_switch_refuses_while_the_crane_stands_in_the_piece_that_would_turn_solid()
    {
        using var level = Level();
        var (sw, block, deck) = Parts(level);
        Assert.Equal(ContactSideType.Top, sw.SelectedSide);
        Assert.True(block.IsTrigger);
        Assert.True(PassesThrough(level, block));
        var messages = new List<string>();
        // Subscribed before the tap so that the refusal is caught; the list must then hold that
        // one message and nothing else.
        level.Resolve<GlobalErrorsModel>().OnSetError += (_, m) => messages.Add(m);

        level.TapWorld(Knob);
        // One BlinkTime is when the red tint is strong enough to measure; the longer wait further
        // down lets it fade back to white.
        level.Game.Wait(ConfigModel.Ground.BlinkTime);

        Assert.Equal([GroundSwitchController.BlockedMsg], messages);
        Assert.Equal(ContactSideType.Top, sw.SelectedSide);
        Assert.True(block.IsTrigger);
        Assert.False(deck.IsTrigger);
        // The piece in the way blinks red once.
        Assert.True(block.Color.R > 0.9f && block.Color.G < 0.2f, $"the block is {block.Color}");
        level.Game.Wait(1f);
        Assert.Equal(Color.White, block.Color);
    }

    [Fact]
    public void Tapped_from_outside_its_area_the_switch_turns_without_tinting_and_the_crane_meets_the_block_again()
    {
        using var level = Level();
        var (sw, block, deck) = Parts(level);
        // At 18 the crane is past the area's end at 11 and the block's end at 12, so nothing
        // stands in the block when it turns solid.
        level.DriveRightTo(18);
        Assert.False(sw.IsOnSwitchArea);

        level.TapWorld(Knob);
        level.Game.Wait(GroundSwitchHandler.MoveTime);

        Assert.Equal(ContactSideType.Bottom, sw.SelectedSide);
        Assert.False(block.IsTrigger);
        Assert.True(deck.IsTrigger);
        // The trigger flag alone is not enough: the ignored pairs with the crane's colliders must
        // change over too, or the crane would still fall through the block.
        Assert.False(PassesThrough(level, block));
        Assert.True(PassesThrough(level, deck));
        Assert.Equal(Color.White, block.Color);
        var view = level.Scene.FindFirst<GroundSwitchView>()!;
        Assert.Equal(ContactSideType.Bottom, view.Handler.Side);
        // False sorts before true, so the Top lamp comes first and the Bottom lamp second; only
        // the lamp of the newly selected side is lit.
        Assert.Equal([false, true], view.SideLights.OrderBy(l => l.ContactSideType == ContactSideType.Bottom).Select(l => l.IsLit));
    }

    [Fact]
    public void Inside_its_area_the_pieces_of_the_lever_side_blink_and_the_lamps_too()
    {
        using var level = Level();
        var (sw, block, deck) = Parts(level);
        // The crane starts inside the area, but frames have to run before the switch is asked
        // about it.
        level.Game.Frames(2);
        Assert.True(sw.IsOnSwitchArea);
        var view = level.Scene.FindFirst<GroundSwitchView>()!;
        Assert.All(view.SideLights, l => Assert.True(l.IsBlinking));
        level.Game.Wait(ConfigModel.Ground.BlinkTime);
        // The lever is on Top, so the deck is tinted while the block, on the other side, stays
        // white.
        Assert.NotEqual(Color.White, deck.Color);
        Assert.Equal(Color.White, block.Color);

        level.DriveRightTo(18);
        Assert.False(sw.IsOnSwitchArea);
        Assert.All(view.SideLights, l => Assert.False(l.IsBlinking));
        // Leaving the area must also clear the tint, or the deck would keep whatever shade the
        // blink had reached.
        Assert.Equal(Color.White, deck.Color);
    }

    [Fact]
    public void A_part_leaving_the_crane_meets_a_pass_through_piece_again_and_held_cargo_always_does()
    {
        using var level = Level();
        var (_, block, _) = Parts(level);
        var part = level.Scene.Create("Loose part");
        part.Layer = GameLayers.CranePart;
        var partBox = part.AddComponent(new BoxCollider2D { Size = Vector2.One });
        var cargo = level.Scene.Create("Held cargo");
        cargo.Layer = GameLayers.Cargo;
        var cargoBox = cargo.AddComponent(new BoxCollider2D { Size = Vector2.One });

        // Both objects are attached the same way and have equal boxes; the layer decides that the
        // part ignores the pass-through block while the cargo still collides with it.
        level.Crane.AddChild(part, true);
        level.Crane.AddChild(cargo, true);
        Assert.True(Physics2D.GetIgnoreCollision(partBox, block.Collider));
        Assert.False(Physics2D.GetIgnoreCollision(cargoBox, block.Collider));

        // Passing false detaches the part, and its ignored pair has to be undone then, or the
        // loose part would go on falling through the block.
        level.Crane.AddChild(part, false);
        Assert.False(Physics2D.GetIgnoreCollision(partBox, block.Collider));
    }
}
