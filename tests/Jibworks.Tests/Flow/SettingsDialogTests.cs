/*
 * Works the settings dialog and the controls screen of a running game by tap, drag, key and pad,
 * and checks the effect on screen, in the live models and in the store. The constructor opens the
 * settings dialog, so each test starts with it open. Desktop and Controls give the game's live
 * models, while Stored reads the saved settings again from disk. Input goes through the runtime's
 * RawInput, with frames run after each change so that the game notices it.
 */
using System.Numerics;
using Jibworks.Controls;
using Jibworks.App.Boot;
using Jibworks.Core.Settings;
using Jibworks.Engine.Audio;
using Jibworks.Engine.Input;
using Jibworks.Engine.Platform;
using Jibworks.Engine.Ui;
using Jibworks.Tests.Harness;
using Jibworks.Ui;
using Jibworks.Engine.Storage;
using EngineKey = Jibworks.Engine.Input.Key;
using TextUi = Jibworks.Engine.Ui.Text;

namespace Jibworks.Tests.Flow;

/// <summary>The settings dialog and the controls screen opened from the main menu and used as a player does.</summary>
public sealed class SettingsDialogTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share a game;
    /// Dispose ends it.
    /// </summary>
    private readonly GameHarness _game = GameHarness.ReturningPlayer(100);

    public SettingsDialogTests()
    {
        _game.Tap("SoundBtn");
        _game.Wait(0.6f);
    }

    public void Dispose() => _game.Dispose();

    private DesktopSettingsModel Desktop => (DesktopSettingsModel)JibworksGame.Global!.Resolve(typeof(DesktopSettingsModel));

    private ControlsModel Controls => (ControlsModel)JibworksGame.Global!.Resolve(typeof(ControlsModel));

    /// <summary>
    /// Reads through a new PreferenceStore at each use, so it shows what has really been written
    /// and not what the live model holds.
    /// </summary>
    private DesktopSettingsModel Stored => DesktopSettingsModel.Read(new PreferenceStore(_game.DataDir));

    /// <summary>
    /// Drags a slider's handle between two fractions of its travel, 0 for the left end and 1 for
    /// the right. With a slider 216 wide at scale factor 1, the inset is 8 and the travel 200, so
    /// 0.3 lies 8 + 60 = 68 from the left edge. The handle must already stand at the first fraction
    /// for the press to land on it.
    /// </summary>
    private void Drag(string name, float from, float to)
    {
        var rect = _game.Find(name).GetComponent<RectTransform>()!.ScreenRect;
        // The handle travels over the slider less 8 reference pixels at each end.
        float inset = 8 * _game.Find(name).GetComponent<RectTransform>()!.Canvas!.ScaleFactor;
        float X(float t) => rect.X + inset + t * (rect.Width - 2 * inset);
        float y = rect.Y + rect.Height / 2;
        var raw = _game.Runtime.RawInput;
        raw.PointerPosition = new Vector2(X(from), y);
        raw.PointerDown = true;
        _game.Frames();
        // Five steps with the button held let the slider follow the pointer before the release,
        // which is when the value is saved.
        for (int i = 1; i <= 5; i++)
        {
            raw.PointerPosition = new Vector2(X(from + (to - from) * i / 5f), y);
            _game.Frames();
        }
        raw.PointerDown = false;
        _game.Frames();
    }

    private void Key(EngineKey key)
    {
        _game.Runtime.RawInput.SetKey(key, true);
        _game.Frames();
        _game.Runtime.RawInput.SetKey(key, false);
        _game.Frames();
    }

    [Fact]
    public void A_volume_slider_is_heard_while_it_moves_and_saved_when_let_go()
    {
        // The volume runs from 0 to 1, so the fraction of the travel is the volume itself.
        Drag("MasterVolume", 1f, 0.3f);
        Assert.Equal(0.3f, AudioSystem.MasterVolume, 2);
        Assert.Equal("30 %", _game.Find("MasterVolumeTxt").GetComponent<TextUi>()!.Value);
        Assert.Equal(0.3f, Stored.MasterVolume, 2);

        Drag("EffectsVolume", 1f, 0f);
        Assert.Equal(0f, AudioSystem.EffectsVolume);
        // Moving the effects slider must leave the master volume as it was.
        Assert.Equal(0.3f, AudioSystem.MasterVolume, 2);
    }

    [Fact]
    public void Full_screen_and_the_window_size_apply_at_once_and_are_kept()
    {
        _game.Tap("WindowLargerBtn");
        Assert.Equal((1366, 768), (Screen.Width, Screen.Height));
        Assert.Equal("1366 × 768", _game.Find("WindowSizeTxt").GetComponent<TextUi>()!.Value);
        _game.Tap("FullScreenTgl");
        Assert.True(PlatformServices.Display.IsFullScreen);
        Assert.Equal((1920, 1080), (Screen.Width, Screen.Height));
        // Full screen changes the live screen size to 1920 × 1080, but the stored window size
        // stays at the one chosen for the window.
        Assert.Equal((true, (1366, 768)), (Stored.FullScreen, Stored.WindowSize));
    }

    [Fact]
    public void The_interface_scale_reaches_as_far_as_the_window_allows_and_applies_when_let_go()
    {
        var canvas = _game.Find("MainMenu").GetComponent<RectTransform>()!.Canvas!;
        var slider = _game.Find("InterfaceScale").GetComponent<Slider>()!;
        Assert.Equal(1f, slider.MaxValue, 3); // a 1280x720 window: its own size is all that fits
        Assert.Equal("100 %", _game.Find("InterfaceScaleTxt").GetComponent<TextUi>()!.Value);

        _game.Tap("FullScreenTgl"); // a 1920x1080 screen
        // The limit follows the screen: 1920 / 1280 and 1080 / 720 both give 1.5. No scale has
        // been chosen yet, so the canvas grows to the limit by itself.
        Assert.Equal(1.5f, slider.MaxValue, 3);
        Assert.Equal(1.5f, canvas.ScaleFactor, 3);
        Assert.Equal("150 %", _game.Find("InterfaceScaleTxt").GetComponent<TextUi>()!.Value);

        // The slider now runs from 0.75 to 1.5, a span of 0.75. A scale of 1 therefore lies at (1
        // - 0.75) / 0.75, a third of the travel.
        Drag("InterfaceScale", 1f, (1f - 0.75f) / 0.75f);
        Assert.Equal(1f, Desktop.InterfaceScale!.Value, 3);
        Assert.Equal(1f, canvas.ScaleFactor, 3);
        Assert.Equal(new Vector2(1920, 1080), canvas.Size);
        Assert.Equal(1f, Stored.InterfaceScale!.Value, 3);

        // The top end again: as large as fits, kept as such.
        Drag("InterfaceScale", (1f - 0.75f) / 0.75f, 1f);
        // The top end is stored as null, meaning the largest scale that fits, and not as the
        // number 1.5.
        Assert.Null(Desktop.InterfaceScale);
        Assert.Equal(1.5f, canvas.ScaleFactor, 3);
        var dlg = _game.Find("SettingsDlg").GetComponent<RectTransform>()!.ScreenRect;
        // At the largest scale the dialog must still lie wholly on the screen.
        Assert.True(dlg.X >= 0 && dlg.Y >= 0 && dlg.Right <= 1920 && dlg.Bottom <= 1080, dlg.ToString());
    }

    [Fact]
    public void A_key_cap_takes_the_next_key_and_a_key_from_another_entry_swaps()
    {
        _game.Tap("ControlsBtn");
        _game.Wait(0.6f);
        var dlg = _game.Find("ControlsDlg").GetComponent<ControlsDlg>()!;

        _game.Tap("Key_Drop_0");
        // The tap only arms the cap; the next key pressed is the one it takes. The name of the cap
        // holds the action and the slot, here slot 0.
        Assert.Equal((GameAction.Drop, 0), dlg.Waiting);
        Key(EngineKey.Enter);
        Assert.Null(dlg.Waiting);
        Assert.Equal(EngineKey.Enter, Controls.KeyOf(GameAction.Drop, 0));
        Assert.Equal("Drop is now on Enter.", dlg.Hint);

        _game.Tap("Key_Drop_0");
        Key(EngineKey.R);
        // Drop held Enter from the step before and Lift up held R. Taking R for Drop hands Enter
        // to Lift up, so neither action is left without a key.
        Assert.Equal((EngineKey.R, EngineKey.Enter), (Controls.KeyOf(GameAction.Drop, 0), Controls.KeyOf(GameAction.LiftUp, 0)));
        Assert.Equal("R was on Lift up, which now has Enter.", dlg.Hint);
        Assert.Equal("R", _game.Find("Key_Drop_0").Find("Label")!.GetComponent<TextUi>()!.Value);
        Assert.Contains("\"_primary\":\"R\"", _game.Store.GetString(ControlsModel.SAVE_KEY));
    }

    /// <summary>
    /// In each case the wait must end without a rebind. Escape brings back the idle hint, while F12
    /// and D3 bring the hint for reserved keys.
    /// </summary>
    [Theory]
    [InlineData(EngineKey.Escape, ControlsDlg.IdleHint)]
    [InlineData(EngineKey.F12, ControlsDlg.ReservedHint)]
    [InlineData(EngineKey.D3, ControlsDlg.ReservedHint)]
    public void Escape_cancels_a_waiting_key_cap_and_reserved_keys_are_refused_and_nothing_changes(EngineKey key, string hint)
    {
        _game.Tap("ControlsBtn");
        _game.Wait(0.6f);
        var dlg = _game.Find("ControlsDlg").GetComponent<ControlsDlg>()!;
        _game.Tap("Key_Pause_1");
        Key(key);
        Assert.Null(dlg.Waiting);
        Assert.Equal(hint, dlg.Hint);
        Assert.True(Controls.IsDefault);
        // Escape ends only the wait here and must not close the dialog in the same press.
        Assert.True(dlg.IsOpened);
        // Null shows that a refused or cancelled key does not even cause a save.
        Assert.Null(_game.Store.GetString(ControlsModel.SAVE_KEY));
    }

    [Fact]
    public void With_the_pad_A_starts_a_key_cap_B_lets_it_go_then_closes_and_reset_brings_the_defaults_back()
    {
        // One binding is moved off its default first, so that the reset has something to undo.
        Controls.Rebind(GameAction.Drop, 0, EngineKey.Enter);
        _game.Tap("ControlsBtn");
        _game.Wait(0.6f);
        var dlg = _game.Find("ControlsDlg").GetComponent<ControlsDlg>()!;
        // Press and release, each with its own frames, so that the two B presses below count as
        // separate ones.
        void Pad(PadButton b)
        {
            _game.Runtime.RawInput.Pad = new PadState(true, b, Vector2.Zero, Vector2.Zero);
            _game.Frames();
            _game.Runtime.RawInput.Pad = new PadState(true, PadButton.None, Vector2.Zero, Vector2.Zero);
            _game.Frames();
        }
        Pad(PadButton.DPadDown); // shows the focus on the first key cap
        Assert.Equal("Key_DriveLeft_0", UiFocus.Current!.Focused!.SceneObject.Name);
        Pad(PadButton.A);
        Assert.Equal((GameAction.DriveLeft, 0), dlg.Waiting);
        // B acts on the innermost thing first: with a cap waiting it ends the wait, and only with
        // none waiting does it close the dialog.
        Pad(PadButton.B);
        Assert.Null(dlg.Waiting);
        Assert.True(dlg.IsOpened);

        _game.Tap("ResetControlsBtn");
        Assert.True(Controls.IsDefault);
        Assert.Equal(ControlsDlg.ResetHint, dlg.Hint);
        Pad(PadButton.B);
        Assert.False(dlg.IsOpened);
    }
}
