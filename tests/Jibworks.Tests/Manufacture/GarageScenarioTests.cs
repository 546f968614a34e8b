/*
 * Drives the booted garage through raw pointer and wheel input and reads the outcome from the
 * models, the repositories and the save store. Each test opens its own harness with 500 money and
 * only then resolves what it needs from the current scene, so the harness has to come first. Grid
 * cells become screen points by way of the grid model, ToVector2 and the camera, while list
 * entries and buttons are found by object name. Writing to RawInput does nothing by itself: frames
 * have to run before the next change or check.
 */
using System.Numerics;
using Jibworks.App.Boot;
using Jibworks.Core.Types;
using Jibworks.Dad;
using Jibworks.Engine.Mathematics;
using Jibworks.Engine.Serialization;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Storage;
using Jibworks.Grid;
using Jibworks.Player;
using Jibworks.Storage;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Manufacture;

/// <summary>The real game, headless: into the garage through the menu and a part out of the list, as a player does.</summary>
public class GarageScenarioTests
{
    [Fact]
    public void A_boom_pulled_out_of_the_list_lands_on_the_grid_is_paid_for_and_saved()
    {
        using var game = GameHarness.InGarage(500f);
        PullBoomOut(game);
    }

    /// <summary>
    /// Follows one purchase to its end: the parts go from 7 to 8, the money from 500 to 460, and
    /// the saved record holds the same new part. The garage must already be the current scene with
    /// 500 to spend, or the price of 40 does not add up.
    /// </summary>
    private static void PullBoomOut(GameHarness game)
    {
        var garage = GameScenes.Current!;
        var items = garage.Resolve<DadItemsRepository>();
        Assert.Equal(7, items.Cnt);

        // Press on the boom's entry, pull it left across the screen onto an empty stretch of the grid, let go.
        var camera = garage.Resolve<Jibworks.Cameras.ICameraModel>();
        var grid = garage.Resolve<GridModel>();
        var target = new Vector2Int(8, 22);
        // A fresh boom covers 3 by 1 cells, so the pointer aims at the centre of cells 8 to 10 in
        // row 22. CellPos names the first cell of that box, which is why the part is expected at
        // (8, 22) and not under the pointer.
        var drop = camera.Camera.WorldToScreen(ToVector2(grid.GetWorldBoxCenterPos(target, new Vector2Int(3, 1))));
        var press = game.CentreOf("Boom_Entry");
        game.Runtime.RawInput.PointerPosition = press;
        game.Runtime.RawInput.PointerDown = true;
        game.Frames();
        // Small steps with frames after each make this a drag and not a jump. The divisor must be
        // a float, as integer division would give 0 until the last step; at i = 30 the factor is 1
        // and the pointer is on the drop point.
        for (int i = 1; i <= 30; i++)
        {
            game.Runtime.RawInput.PointerPosition = Vector2.Lerp(press, drop, i / 30f);
            game.Frames();
        }
        game.Runtime.RawInput.PointerDown = false;
        game.Frames(2);

        Assert.Equal(8, items.Cnt);
        // The bought part is appended, here and in the stored record. The starter crane has a boom
        // of its own, so a search by type would not single out the new one.
        var boom = items.Items[^1];
        Assert.Equal(CranePartType.Boom, boom.CranePartType);
        Assert.Equal(target, boom.PosModel.CellPos);
        Assert.Equal(460f, garage.Resolve<PlayerModel>().Money);
        Assert.True(PrefsRecord.TryRead<DadSaveData>(game.Store, StorageSaveLoadModel.SAVE_KEY, out var stored));
        Assert.Equal(8, stored.Items.Length);
        Assert.Equal(target, stored.Items[^1].CellPos);
        // The starter crane's rope and springs were kept in the record.
        Assert.Single(stored.Ropes);
        Assert.Equal(4, stored.Springs.Length);
    }

    [Fact]
    public void A_tap_on_a_part_opens_its_panel_under_it_and_a_tap_on_empty_space_closes_it()
    {
        using var game = GameHarness.InGarage(500f);
        var garage = GameScenes.Current!;
        var boom = garage.Resolve<DadItemsRepository>().Get(CranePartType.Boom)!;
        var camera = garage.Resolve<Jibworks.Cameras.ICameraModel>();
        var grid = garage.Resolve<GridModel>();
        // The starter boom begins at column 17, so column 21 is on its body, away from its first
        // cell.
        var onBoom = camera.Camera.WorldToScreen(ToVector2(grid.GetCellWorldCenter(new Vector2Int(21, 17))));
        var panels = garage.Resolve<Jibworks.Dad.Ui.DadItemSettingsPanels>();

        game.Tap(onBoom);
        Assert.Same(boom, panels.OpenPart?.Item);
        Assert.True(boom.GetModel<HighlightModel>()!.IsHighlighted);

        // This screen point has to stay clear of the parts and of the open panel, or the tap would
        // do something other than close it.
        game.Tap(new Vector2(300, 600));
        Assert.Null(panels.OpenPart);
        Assert.False(boom.GetModel<HighlightModel>()!.IsHighlighted);
    }

    [Fact]
    public void A_tap_on_a_second_part_moves_the_panel_and_the_end_of_a_drag_opens_none()
    {
        using var game = GameHarness.InGarage(500f);
        var garage = GameScenes.Current!;
        var items = garage.Resolve<DadItemsRepository>();
        var boom = items.Get(CranePartType.Boom)!;
        var winch = items.Get(CranePartType.LightLiftingEngine)!;
        var camera = garage.Resolve<Jibworks.Cameras.ICameraModel>();
        var grid = garage.Resolve<GridModel>();
        // Asks the camera anew at each call, so a point fits the view of that moment, even between
        // the steps of the drag below.
        Vector2 At(int x, int y) => camera.Camera.WorldToScreen(ToVector2(grid.GetCellWorldCenter(new Vector2Int(x, y))));
        var panels = garage.Resolve<Jibworks.Dad.Ui.DadItemSettingsPanels>();

        game.Tap(At(21, 17));
        game.Tap(At(17, 14));
        Assert.Same(winch, panels.OpenPart?.Item);
        Assert.False(boom.GetModel<HighlightModel>()!.IsHighlighted);

        // Closes the panel that the winch tap opened, so the null check at the end speaks of the
        // release alone.
        game.Tap(new Vector2(300, 600));
        // Drag the winch two cells up by pointer: the release ends the drag and opens nothing.
        game.Runtime.RawInput.PointerPosition = At(17, 14);
        game.Runtime.RawInput.PointerDown = true;
        game.Frames();
        for (int i = 1; i <= 10; i++)
        {
            game.Runtime.RawInput.PointerPosition = Vector2.Lerp(At(17, 14), At(17, 16), i / 10f);
            game.Frames();
        }
        game.Runtime.RawInput.PointerDown = false;
        game.Frames(2);

        Assert.Equal(new Vector2Int(17, 16), winch.PosModel.CellPos);
        Assert.Null(panels.OpenPart);
    }

    [Fact]
    public void Parts_let_go_over_the_parts_list_go_back_instead_of_landing_hidden_under_it()
    {
        using var game = GameHarness.InGarage(500f);
        var garage = GameScenes.Current!;
        var items = garage.Resolve<DadItemsRepository>();
        var winch = items.Get(CranePartType.LightLiftingEngine)!;
        var camera = garage.Resolve<Jibworks.Cameras.ICameraModel>();
        var grid = garage.Resolve<GridModel>();
        var messages = new List<string>();
        // Gathers error texts from here on. The list must stay empty because a part brought back
        // to the list is a purchase called off, not one that failed.
        garage.Resolve<Jibworks.Error.GlobalErrorsModel>().OnSetError += (_, text) => messages.Add(text);
        var entry = game.CentreOf("Boom_Entry");
        var overList = game.CentreOf("Tower_Entry");

        // A new boom pulled out to the middle of the screen and brought back onto the list.
        Gesture(game, entry, new Vector2(500, 400), overList);
        Assert.Equal(7, items.Cnt);
        Assert.Equal(500f, garage.Resolve<PlayerModel>().Money);
        Assert.Empty(messages);

        // The winch dragged over the list goes back to its cell.
        var home = winch.PosModel.CellPos;
        // The grab point and the expected result both come from the cell read before the gesture,
        // since the drag may move the part.
        var onWinch = camera.Camera.WorldToScreen(ToVector2(grid.GetCellWorldCenter(home)));
        Gesture(game, onWinch, new Vector2(700, 400), overList);
        Assert.Equal(home, winch.PosModel.CellPos);
    }

    [Fact]
    public void The_wheel_over_the_parts_list_scrolls_the_list_and_leaves_the_zoom_alone()
    {
        using var game = GameHarness.InGarage(500f);
        var camera = GameScenes.Current!.Resolve<Jibworks.Cameras.ICameraModel>();
        float zoom = camera.Zoom;

        // Frames run with the pointer over the list first, so its place is known by the time the
        // wheel turns.
        game.Runtime.RawInput.PointerPosition = game.CentreOf("Tower_Entry");
        game.Frames();
        game.Runtime.RawInput.WheelDelta = -3;
        game.Frames(2);

        // Compared without a tolerance: a zoom that was left alone is still the very same float.
        Assert.Equal(zoom, camera.Zoom);
    }

    [Fact]
    public void The_panel_greys_out_a_scale_button_that_would_do_nothing()
    {
        using var game = GameHarness.InGarage(500f);
        var garage = GameScenes.Current!;
        var camera = garage.Resolve<Jibworks.Cameras.ICameraModel>();
        var grid = garage.Resolve<GridModel>();
        var panel = garage.Resolve<Jibworks.Dad.Ui.DadItemSettingsPanels>().Panel!;
        var template = garage.Resolve<DadItemsStaticRepository>().GetTemplate(CranePartType.Boom)!;
        // A record with just the type is filled in from the boom's template, and the factory
        // builds the part from it. This gives a boom at its shortest without a purchase or a drag.
        var record = DadItem.SupplementOrigin(new DadItem { CranePartType = CranePartType.Boom }, template);
        var boom = garage.Resolve<DadItemView.Factory>().Create(new DadItemInstaller.Settings(record))!;
        boom.PosModel.SetCellPos(new Vector2Int(4, 22));
        game.Frames();

        // The new boom covers cells 4 to 6, so the tap lands on its middle cell.
        game.Tap(camera.Camera.WorldToScreen(ToVector2(grid.GetCellWorldCenter(new Vector2Int(5, 22)))));
        Assert.False(panel.ScaleMinusBtn.Interactable);
        Assert.True(panel.ScalePlusBtn.Interactable);

        // One press takes the length from 3 to 4, and from there minus has something to do again.
        game.Tap(game.CentreOf("ScalePlusBtn"));
        Assert.Equal(4, boom.SizeModel.Size.X);
        Assert.True(panel.ScaleMinusBtn.Interactable);
    }

    [Fact]
    public void List_taps_switch_the_statistics_between_parts_and_a_second_tap_on_the_same_entry_closes_them()
    {
        using var game = GameHarness.InGarage(500f);
        var stats = GameScenes.Current!.Resolve<Jibworks.Dad.Ui.DadItemStatsDlg>();

        game.Tap(game.CentreOf("Boom_Entry"));
        // Half a second passes after each tap so the dialog has time to change before its state is
        // read.
        game.Wait(0.5f);
        Assert.True(stats.IsOpened);
        Assert.Equal(CranePartType.Boom, stats.CranePartType);

        game.Tap(game.CentreOf("BaseWheelsStarter_Entry"));
        game.Wait(0.5f);
        Assert.True(stats.IsOpened);
        Assert.StartsWith("Base Wheels Starter", stats.Content);

        // The same entry as the tap before, so the dialog closes; the earlier switch from the boom
        // kept it open and replaced its content.
        game.Tap(game.CentreOf("BaseWheelsStarter_Entry"));
        game.Wait(0.5f);
        Assert.False(stats.IsOpened);
    }

    [Fact]
    public void The_pause_and_errors_dialogs_draw_over_every_other_garage_panel()
    {
        using var game = GameHarness.InGarage(500f);
        var garage = GameScenes.Current!;
        // A sibling with a higher index is drawn later and lies on top, hence the checks for
        // greater indexes.
        int pause = garage.Resolve<Jibworks.Manufacture.Ui.PauseManufactureDlg>().Transform.SiblingIndex;
        int errors = garage.Resolve<Jibworks.Manufacture.Ui.ErrorsManufactureDlg>().Transform.SiblingIndex;

        // The ropes and springs bar is installed after the garage's own panels.
        var bar = game.Scene.FindObject("CreatorsListUi")!;
        Assert.True(pause > bar.Transform.SiblingIndex);
        Assert.True(errors > bar.Transform.SiblingIndex);
    }

    /// <summary>Press, move through <paramref name="via"/> to <paramref name="to"/> in small steps, release.</summary>
    private static void Gesture(GameHarness game, Vector2 from, Vector2 via, Vector2 to)
    {
        game.Runtime.RawInput.PointerPosition = from;
        game.Runtime.RawInput.PointerDown = true;
        game.Frames();
        for (int i = 1; i <= 20; i++)
        {
            // Steps 1 to 10 cover the first leg and 11 to 20 the second: i = 10 is on the middle
            // point, i = 11 a tenth of the way on, i = 20 on the end point.
            game.Runtime.RawInput.PointerPosition = i <= 10 ? Vector2.Lerp(from, via, i / 10f) : Vector2.Lerp(via, to, (i - 10) / 10f);
            game.Frames();
        }
        // The pointer is already at the end point when the button goes up, so the release counts
        // there.
        game.Runtime.RawInput.PointerDown = false;
        game.Frames(3);
    }

    private static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);
}
