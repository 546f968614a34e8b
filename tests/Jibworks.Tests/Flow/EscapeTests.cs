/*
 * Drives the booted game with key presses and taps to check the order in which Escape closes
 * things. In the main menu it must close the settings dialog without leaving the scene. In the
 * garage one long sequence opens a part's panel, a statistics dialog and a rope being laid, and
 * each press must undo one step; the pause dialog may appear only once nothing else is open. The
 * steps build on each other, so their order matters.
 */
using System.Numerics;
using Jibworks.App.Boot;
using Jibworks.Core.Types;
using Jibworks.Creator.Ui;
using Jibworks.Dad;
using Jibworks.Dad.Ui;
using Jibworks.Engine.Input;
using Jibworks.Engine.Mathematics;
using Jibworks.Grid;
using Jibworks.Manufacture.Ui;
using Jibworks.Rope;
using Jibworks.Tests.Harness;
using Jibworks.Ui;

namespace Jibworks.Tests.Flow;

/// <summary>Escape in the real game: it closes what was opened last, and only then pauses the garage.</summary>
public class EscapeTests
{
    /// <summary>
    /// Press and release each get a frame of their own, so a following call counts as a new press.
    /// </summary>
    private static void Escape(GameHarness game)
    {
        game.Runtime.RawInput.SetKey(Key.Escape, true);
        game.Frames();
        game.Runtime.RawInput.SetKey(Key.Escape, false);
        game.Frames();
    }

    [Fact]
    public void The_main_menu_settings_dialog_closes_with_escape()
    {
        using var game = GameHarness.ReturningPlayer(500f);
        game.Tap("SoundBtn");
        var settings = game.Scene.FindFirst<SettingsDlg>()!;
        Assert.True(settings.IsOpened);

        Escape(game);

        Assert.False(settings.IsOpened);
        Assert.Equal("MainMenu", game.Scene.Name);
    }

    [Fact]
    public void In_the_garage_escape_closes_the_newest_dialog_or_panel_first_and_pauses_only_when_none_is_open()
    {
        using var game = GameHarness.InGarage(500f);
        var garage = GameScenes.Current!;
        var camera = garage.Resolve<Jibworks.Cameras.ICameraModel>();
        var grid = garage.Resolve<GridModel>();
        // Goes from grid cell to world to screen through the garage's camera, so taps hit the cell
        // wherever the camera has framed it.
        Vector2 At(int x, int y)
        {
            var w = grid.GetCellWorldCenter(new Vector2Int(x, y));
            return camera.Camera.WorldToScreen(new Vector2(w.X, w.Y));
        }
        var parts = garage.Resolve<DadItemSettingsPanels>();
        var stats = garage.Resolve<DadItemStatsDlg>();
        var pause = garage.Resolve<PauseManufactureDlg>();
        var ropeCreator = garage.Resolve<RopeCreatorController>();
        var boom = garage.Resolve<DadItemsRepository>().Get(CranePartType.Boom)!;

        // A part's panel, then a part's statistics from the list.
        game.Tap(At(21, 17));
        game.Tap("Tower_Entry");
        Assert.NotNull(parts.OpenPart);
        Assert.True(stats.IsOpened);

        Escape(game);
        Assert.False(stats.IsOpened);
        // Only the statistics closed; the panel opened before them still shows the boom, the part
        // tapped at cell (21, 17).
        Assert.Same(boom, parts.OpenPart?.Item);

        Escape(game);
        Assert.Null(parts.OpenPart);
        Assert.False(boom.GetModel<HighlightModel>()!.IsHighlighted);
        // The press that closed the last panel must not open the pause dialog as well.
        Assert.False(pause.IsOpened);

        // A rope being laid is put away, its gesture dropped.
        game.Tap("RopeStarter_Btn");
        game.Tap(At(18, 14));
        Assert.True(ropeCreator.IsDrag);
        Escape(game);
        Assert.False(ropeCreator.IsVisible);
        // Checked apart from visibility, because a hidden creator could still be holding the
        // started gesture.
        Assert.False(ropeCreator.IsDrag);
        Assert.False(garage.Resolve<RopeSpringStatsDlg>().IsOpened);
        Assert.False(pause.IsOpened);

        // Nothing open: the pause dialog; Escape again closes it.
        Escape(game);
        Assert.True(pause.IsOpened);
        Escape(game);
        Assert.False(pause.IsOpened);
        Assert.Equal("Manufacture", game.Scene.Name);
    }
}
