/*
 * Walks the running game with a simulated gamepad and checks where the focus lands. Each test
 * builds a GameHarness in the main menu or the garage, sends presses through Press and reads the
 * focused element by name through Focused. Focus is read from the static UiFocus.Current. Dialogs
 * get 0.6 seconds after opening or closing before their focus is checked.
 */
using System.Numerics;
using Jibworks.Core.Settings;
using Jibworks.Engine.Input;
using Jibworks.Engine.Ui;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Flow;

/// <summary>The game's menus and dialogs walked with a gamepad alone, as a player on the sofa does.</summary>
public sealed class PadMenuTests
{
    /// <summary>
    /// Holds the button for one run of frames, then sets a pad with no button for another. Without
    /// the release, two presses of the same button would reach the game as one long hold.
    /// </summary>
    private static void Press(GameHarness game, PadButton button)
    {
        game.Runtime.RawInput.Pad = new PadState(true, button, Vector2.Zero, Vector2.Zero);
        game.Frames();
        game.Runtime.RawInput.Pad = new PadState(true, PadButton.None, Vector2.Zero, Vector2.Zero);
        game.Frames();
    }

    private static string? Focused => UiFocus.Current?.Focused?.SceneObject.Name;

    [Fact]
    public void The_main_menu_starts_on_play_and_the_pad_reaches_the_garage()
    {
        using var game = GameHarness.ReturningPlayer(100);
        Press(game, PadButton.DPadDown); // the first touch shows where the focus is
        Assert.Equal("StartBtn", Focused);
        Press(game, PadButton.DPadDown);
        Assert.Equal("ManufactureBtn", Focused);
        Press(game, PadButton.A);
        game.RunUntilScene("Manufacture");
    }

    [Fact]
    public void The_settings_dialog_is_walked_with_the_pad_and_B_gives_the_menu_back()
    {
        using var game = GameHarness.ReturningPlayer(100);
        var settings = (SettingsModel)Jibworks.App.Boot.JibworksGame.Global!.Resolve(typeof(SettingsModel));
        // The first press only brings up the focus on StartBtn, so it takes the second one to
        // reach SoundBtn.
        Press(game, PadButton.DPadDown);
        Press(game, PadButton.DPadRight);
        Assert.Equal("SoundBtn", Focused);
        Press(game, PadButton.A);
        game.Wait(0.6f);
        Assert.Equal("SoundTgl", Focused);
        Press(game, PadButton.A);
        Assert.False(settings.IsSoundOn);
        // Down to the master volume, already full: right goes on along its row, not to the nearer switch above.
        Press(game, PadButton.DPadDown);
        Assert.Equal("MasterVolume", Focused);
        Press(game, PadButton.DPadRight);
        Assert.Equal("WindowSmallerBtn", Focused);
        Press(game, PadButton.DPadLeft);
        Assert.Equal("MasterVolume", Focused);
        // The left press before this one only moved the focus back from WindowSmallerBtn. This one
        // lands on the slider and takes a step of 0.05 off the full volume, 1 to 0.95.
        Press(game, PadButton.DPadLeft);
        Assert.Equal(0.95f, Jibworks.Engine.Audio.AudioSystem.MasterVolume, 3);

        Press(game, PadButton.B);
        game.Wait(0.6f);
        Assert.Equal("SoundBtn", Focused);
        // A closed dialog is inactive, so the search has to include inactive objects.
        Assert.False(game.Scene.FindObject("SettingsDlg", includeInactive: true)!.ActiveSelf);
    }

    [Fact]
    public void In_the_garage_Start_opens_the_pause_dialog_whose_buttons_the_pad_works()
    {
        using var game = GameHarness.InGarage(100);
        Press(game, PadButton.Start);
        game.Wait(0.6f);
        Assert.Equal("BackBtn", Focused);
        // Start again closes it, as Escape does.
        Press(game, PadButton.Start);
        game.Wait(0.6f);
        Assert.Null(UiFocus.Current!.Top);

        Press(game, PadButton.Start);
        game.Wait(0.6f);
        Press(game, PadButton.DPadRight);
        Assert.Equal("MainMenuBtn", Focused);
        Press(game, PadButton.A);
        game.RunUntilScene("MainMenu");
    }
}
