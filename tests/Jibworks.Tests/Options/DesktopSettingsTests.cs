/*
 * Saves, reads, corrects and applies the desktop settings against a temporary folder and a
 * headless display. Each test fills a DesktopSettingsModel, and where the live effect matters
 * Start puts a controller between that model and the runtime. Changes then flow from the model to
 * screen and sound, or from the display back to the model and, after a delay, to the store.
 * Screen, AudioSystem and UiScale are static, so the constructor sets a known window size before
 * each test.
 */
using Jibworks.App.Installers;
using Jibworks.Core.Settings;
using Jibworks.Engine.Audio;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Input;
using Jibworks.Engine.Platform;
using Jibworks.Engine.Serialization;
using Jibworks.Engine.Storage;
using Jibworks.Engine.Ui;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Options;

/// <summary>The desktop settings record and the controller that puts it into effect.</summary>
public sealed class DesktopSettingsTests : IDisposable
{
    private readonly TempFolder _folder = new("desktop-settings");
    private readonly GameRuntime _runtime = TestRuntime.Create();
    private readonly HeadlessDisplay _display;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each starts from 1280 by 720. Field
    /// initializers run before this body, so the runtime exists by the time the display is fetched.
    /// </summary>
    public DesktopSettingsTests()
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        _display = (HeadlessDisplay)PlatformServices.Display;
    }

    public void Dispose()
    {
        // The runtime goes down first, while the folder still exists.
        _runtime.Shutdown();
        _folder.Dispose();
    }

    /// <summary>
    /// The model is filled before this call, so what Initialize applies is the start state; setters
    /// called later test the live path. The caller disposes the controller.
    /// </summary>
    private DesktopSettingsController Start(DesktopSettingsModel model, bool sizeGiven = false)
    {
        var controller = new DesktopSettingsController(model, new HostOptions { SizeGiven = sizeGiven }, _runtime);
        controller.Initialize();
        return controller;
    }

    [Fact]
    public void Every_setting_reads_back_under_its_own_key_and_the_sound_record_keeps_its_form()
    {
        new SettingsModel { Store = _folder.Store }.SwitchSound(false);
        var model = new DesktopSettingsModel { Store = _folder.Store };
        model.SetMasterVolume(0.4f);
        model.SetEffectsVolume(0.25f);
        model.SetFullScreen(true);
        model.SetWindowSize(1600, 900);
        model.SetInterfaceScale(1.5f);
        model.SetVSync(false);

        // A second store over the same data folder makes the values come from what was saved, not
        // from the model's memory.
        var read = DesktopSettingsModel.Read(new PreferenceStore(_folder.Data));

        Assert.Equal(JsonFields.Serialize(model), JsonFields.Serialize(read));
        Assert.Equal((0.4f, 0.25f, true, (1600, 900), 1.5f, false),
            (read.MasterVolume, read.EffectsVolume, read.FullScreen, read.WindowSize!.Value, read.InterfaceScale, read.VSync));
        // Sound was switched off before the desktop record was written, so this also shows that
        // the later saves left the other key alone.
        Assert.Equal("{\"_isSoundOn\":false}", _folder.Store.GetString(SettingsGlobalInstaller.SAVE_KEY));
        Assert.Empty(_folder.KeptAside(DesktopSettingsModel.SAVE_KEY));
    }

    /// <summary>
    /// Each case gives a stored record and the fragment expected after reading. Scale 9 falls to 2
    /// and 0.1 rises to 0.75, while NaN becomes 0, which lies below that range; a window of 10 by
    /// 100000 becomes 640 by 16384.
    /// </summary>
    [Theory]
    [InlineData("{\"_masterVolume\":3.0}", "_masterVolume\":1.0")]
    [InlineData("{\"_effectsVolume\":-1.0}", "_effectsVolume\":0.0")]
    [InlineData("{\"_interfaceScale\":9.0}", "_interfaceScale\":2.0")]
    [InlineData("{\"_interfaceScale\":\"NaN\"}", "_interfaceScale\":0.0")]
    [InlineData("{\"_interfaceScale\":0.1}", "_interfaceScale\":0.75")]
    [InlineData("{\"_windowWidth\":10,\"_windowHeight\":100000}", "_windowWidth\":640,\"_windowHeight\":16384")]
    [ExpectError("kept aside")]
    public void A_value_out_of_range_is_brought_back_into_it_and_the_original_kept_aside(string stored, string used)
    {
        File.WriteAllText(_folder.File("DesktopSettings.json"), stored);
        var store = new PreferenceStore(_folder.Data);

        var model = DesktopSettingsModel.Read(store);

        Assert.Contains(used, JsonFields.Serialize(model));
        // Single demands exactly one kept copy, with its text unchanged; the corrected record
        // takes its place under the key.
        Assert.Equal(stored, File.ReadAllText(Assert.Single(_folder.KeptAside(DesktopSettingsModel.SAVE_KEY))));
        Assert.Equal(JsonFields.Serialize(model), store.GetString(DesktopSettingsModel.SAVE_KEY));
    }

    [Fact]
    public void At_start_every_setting_takes_effect_in_the_sound_the_interface_and_the_window()
    {
        var model = new DesktopSettingsModel { Store = null };
        model.SetMasterVolume(0.5f);
        model.SetEffectsVolume(0.3f);
        model.SetWindowSize(1600, 900);
        model.SetInterfaceScale(1.25f);
        model.SetVSync(false);

        using var controller = Start(model);

        Assert.Equal((0.5f, 0.3f, 1.25f), (AudioSystem.MasterVolume, AudioSystem.EffectsVolume, UiScale.Requested));
        Assert.Equal((1600, 900, false, false), (Screen.Width, Screen.Height, _display.IsFullScreen, _display.VSync));

        // Going full screen takes the headless display's 1920 by 1080, and leaving it must bring
        // back the 1600 by 900 set in the model.
        model.SetFullScreen(true);
        Assert.Equal((1920, 1080), (Screen.Width, Screen.Height));
        model.SetFullScreen(false);
        Assert.Equal((1600, 900), (Screen.Width, Screen.Height));
    }

    [Fact]
    public void A_size_on_the_command_line_wins_at_start_and_a_size_chosen_later_still_applies()
    {
        var model = new DesktopSettingsModel { Store = null };
        model.SetWindowSize(1600, 900);

        using var controller = Start(model, sizeGiven: true);
        // The window keeps the constructor's 1280 by 720, yet the model still holds the stored
        // preference, so a command-line size does not overwrite it.
        Assert.Equal((1280, 720), (Screen.Width, Screen.Height));
        Assert.Equal((1600, 900), model.WindowSize);

        model.SetWindowSize(1366, 768);
        Assert.Equal((1366, 768), (Screen.Width, Screen.Height));
    }

    [Fact]
    public void What_the_player_does_to_the_window_is_kept_once_it_rests_and_not_under_a_command_line_size()
    {
        var model = new DesktopSettingsModel { Store = _folder.Store };
        using (Start(model))
        {
            _display.PlayerChanged(false, 1500, 800);
            _display.PlayerChanged(false, 1510, 810);
            Assert.Null(_folder.Store.GetString(DesktopSettingsModel.SAVE_KEY)); // not every step of a drag
            // SaveDelay has to pass without another change; the extra 0.1 s keeps the frame steps
            // from ending just short of it. The size saved is then the last one, 1510 by 810.
            _runtime.RunFor(DesktopSettingsController.SaveDelay + 0.1f);
            Assert.Equal((1510, 810), DesktopSettingsModel.Read(new PreferenceStore(_folder.Data)).WindowSize);

            _display.PlayerChanged(true, 1510, 810); // F11
            _runtime.RunFor(DesktopSettingsController.SaveDelay + 0.1f);
            Assert.True(DesktopSettingsModel.Read(new PreferenceStore(_folder.Data)).FullScreen);
        }

        // The first controller is disposed by now, so only the new one answers the display.
        var scripted = new DesktopSettingsModel { Store = null };
        using (Start(scripted, sizeGiven: true))
        {
            _display.PlayerChanged(false, 900, 600);
            Assert.Null(scripted.WindowSize);
        }
    }

    [Theory]
    // window, asked for (0: as large as fits), window pixels per interface pixel: never more than the reference's fit
    [InlineData(1280, 720, 1.5f, 1f)]
    [InlineData(1280, 720, 0.75f, 0.75f)]
    [InlineData(1920, 1080, 1.5f, 1.5f)]
    [InlineData(1920, 1080, 2f, 1.5f)]
    [InlineData(1920, 1080, 0f, 1.5f)]
    [InlineData(2560, 1440, 2f, 2f)]
    [InlineData(3840, 2160, 0f, 3f)] // as large as fits goes past the range a player can choose
    [InlineData(1024, 768, 1.25f, 768 / 720f)]
    public void The_interface_scale_is_held_to_what_fits_the_window(int w, int h, float asked, float used)
    {
        using var ui = new Ui.UiHarness(w, h);
        ui.Canvas.ReferenceResolution = new System.Numerics.Vector2(1280, 720);
        ui.Canvas.MatchWidthOrHeight = 1f;
        UiScale.Requested = asked > 0 ? asked : null;
        // The scale is the smaller of what was asked and height / 720, because matching is wholly
        // by height: 1080 / 720 = 1.5 caps a request of 2, and 1024 by 768 gives 1.067 although
        // its width alone would allow 0.8.
        Assert.Equal(used, ui.Canvas.ScaleFactor, 3);
        // Canvas height is window height over scale, so 1080 / 1.5 = 720; the 0.1 of slack absorbs
        // float rounding.
        Assert.True(ui.Canvas.Size.Y >= 719.9f, $"{ui.Canvas.Size}: smaller than the layouts are made for");
    }
}
