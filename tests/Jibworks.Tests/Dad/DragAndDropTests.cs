/*
 * Checks how parts are dragged about the garage, where they land and what a drop does to money,
 * messages and the stored build. Some tests move the pointer and so go through the press
 * threshold; others call the drag model's BeginDrag, Drag and EndDrag directly, which skips it.
 * Each starts from an empty garage and places the parts it needs. A part already in the garage
 * that is dropped badly goes back to its cell, while a new one is removed and not charged for.
 */
using System.Numerics;
using Jibworks.Core.Types;
using Jibworks.Dad;
using Jibworks.Engine.Mathematics;
using static Jibworks.Core.Types.CranePartType;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Dad;

/// <summary>Drags by pointer and by the drag model: the threshold, where a part lands, and what a drop costs or says.</summary>
public class DragAndDropTests
{
    private static Vector2Int V(int x, int y) => new(x, y);

    [Theory]
    [InlineData(49f, false)]
    [InlineData(50f, true)]
    public void A_press_becomes_a_drag_at_fifty_pixels(float pixels, bool drags)
    {
        using var garage = new GarageFixture();
        var boom = garage.Place(Boom, 18, 15, V(3, 1));
        var start = garage.ScreenForCell(V(18, 15), V(3, 1));

        garage.PointerDown(start);
        garage.PointerMove(start + new Vector3(pixels, 0, 0));

        // The garage's drag model and the part's own controller each keep a drag state, and the
        // two must agree.
        Assert.Equal(drags, garage.Dad.IsDragging);
        Assert.Equal(drags, boom.GetController<DadItemDragController>()!.IsOnDrag);
        garage.PointerUp();
        Assert.False(garage.Dad.IsDragging);
    }

    [Fact]
    public void A_two_wide_part_under_the_pointer_at_world_x_0_3_takes_columns_19_and_20()
    {
        using var garage = new GarageFixture();
        var winch = garage.Dad.BeginDrag(LightLiftingEngine, garage.Screen(new Vector3(0.3f, 0.5f, 0)))!;

        // CellPos is the lowest column a part covers, so (19, 15) with a width of two means
        // columns 19 and 20.
        Assert.Equal(V(19, 15), winch.PosModel.CellPos);
    }

    [Fact]
    public void Dragging_a_placed_part_by_pointer_moves_it_cell_by_cell_and_a_good_drop_keeps_it_and_saves()
    {
        using var garage = new GarageFixture();
        var boom = garage.Place(Boom, 10, 15, V(3, 1));
        // Taken after placing, so the single save expected below belongs to the drop, however many
        // cells were crossed.
        var saves = garage.Store.Saves;

        garage.PointerDown(garage.ScreenForCell(V(10, 15), V(3, 1)));
        garage.PointerMove(garage.ScreenForCell(V(14, 18), V(3, 1)), frames: 10);
        garage.PointerUp();

        Assert.Equal(V(14, 18), boom.PosModel.CellPos);
        Assert.Equal(saves + 1, garage.Store.Saves);
        // The new cell must have reached the store, not only the live part.
        Assert.Equal(V(14, 18), garage.Store.Stored().Items.Single().CellPos);
        Assert.Empty(garage.Messages);
    }

    [Fact]
    public void A_placed_part_dropped_on_a_forbidden_cell_goes_back_and_the_build_is_still_saved()
    {
        using var garage = new GarageFixture();
        // Five wide from column 20, so it covers columns 20 to 24 of row 10 and makes (21, 10) a
        // taken cell.
        garage.Place(BaseWheelsStarter, 20, 10, V(5, 1));
        var winch = garage.Place(LightLiftingEngine, 5, 5);
        var saves = garage.Store.Saves;

        garage.Dad.BeginDrag(winch, garage.ScreenForCell(V(5, 5), V(2, 1)));
        garage.Dad.Drag(garage.ScreenForCell(V(21, 10), V(2, 1)));
        Assert.Equal(V(21, 10), winch.PosModel.CellPos); // it follows onto forbidden cells; only the drop decides
        garage.Dad.EndDrag(garage.ScreenForCell(V(21, 10), V(2, 1)));

        Assert.Equal(V(5, 5), winch.PosModel.CellPos);
        Assert.Equal(saves + 1, garage.Store.Saves);
        // Putting a placed part back is silent, unlike the refusal of a new part.
        Assert.Empty(garage.Messages);
    }

    [Theory]
    [InlineData(1000f, 21, 10, "This place is already taken")]
    [InlineData(1000f, 5, 5, null)]
    [InlineData(59f, 5, 5, "Not enought money")]
    [InlineData(60f, 5, 5, null)]
    public void A_new_part_is_paid_for_on_a_good_drop_only(float money, int x, int y, string? message)
    {
        using var garage = new GarageFixture(money);
        garage.Place(BaseWheelsStarter, 20, 10, V(5, 1));
        var screen = garage.ScreenForCell(V(x, y), V(2, 1));

        var winch = garage.Dad.BeginDrag(LightLiftingEngine, screen)!;
        Assert.Equal(2, garage.Items.Cnt); // a full member of the garage while it is dragged
        garage.Dad.EndDrag(screen);

        // A null message in the data stands for a drop that succeeds, and every expectation below
        // follows from it.
        bool kept = message == null;
        Assert.Equal(kept, !winch.IsDead);
        Assert.Equal(kept ? 2 : 1, garage.Items.Cnt);
        Assert.Equal(kept ? money - 60f : money, garage.Player.Money);
        Assert.Equal(message == null ? Array.Empty<string>() : new[] { message }, garage.Messages);
        Assert.Equal(garage.Items.Cnt, garage.Store.Stored().Items.Length);
        // Cell (21, 10) holds the wheels alone in every row, so a refused winch must leave nothing
        // behind in the cell it was dropped on.
        Assert.Equal(1, garage.Cells.Get(21, 10).Storage.Count);
    }

    [Fact]
    public void A_drag_that_never_leaves_its_cell_is_judged_by_the_last_evaluation()
    {
        using var garage = new GarageFixture();
        garage.Place(BaseWheelsStarter, 20, 10, V(5, 1));
        var winch = garage.Place(LightLiftingEngine, 5, 5);
        var here = garage.ScreenForCell(V(5, 5), V(2, 1));

        // The previous drag ended on a forbidden cell …
        garage.Dad.BeginDrag(winch, here);
        garage.Dad.Drag(garage.ScreenForCell(V(21, 10), V(2, 1)));
        garage.Dad.EndDrag(here);
        // … a new one that stays put keeps that verdict: the part is put back where it already is.
        garage.Dad.BeginDrag(winch, here);
        garage.Dad.EndDrag(here);

        Assert.Equal(V(5, 5), winch.PosModel.CellPos);
    }

    [Fact]
    public void A_release_that_misses_the_part_still_ends_the_drag_a_frame_later()
    {
        using var garage = new GarageFixture();
        var boom = garage.Place(Boom, 10, 15, V(3, 1));
        garage.PointerDown(garage.ScreenForCell(V(10, 15), V(3, 1)));
        garage.PointerMove(garage.ScreenForCell(V(14, 15), V(3, 1)), frames: 4);
        // Confirms that the drag is under way, since the checks after the release would also hold
        // if it had never begun.
        Assert.True(garage.Dad.IsDragging);

        // The pointer jumps far away in the frame it is released: the up view finds nothing there.
        garage.Runtime.RawInput.PointerPosition = new Vector2(2, 2);
        garage.PointerUp();
        // The release itself does not reach the part, so one more frame is needed for the drag to
        // be ended.
        garage.Runtime.Tick(1 / 60f);

        Assert.False(garage.Dad.IsDragging);
        Assert.False(boom.GetController<DadItemDragController>()!.IsOnDrag);
    }
}
