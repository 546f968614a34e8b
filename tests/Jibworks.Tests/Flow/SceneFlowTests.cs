/*
 * Checks the way between scenes and the shared state that goes with it: the saved first-run flag,
 * the loading bar, the pause and the sound setting. The scene tests run whole games through
 * GameHarness, while the pause test works on a bare GameFrameController and the static
 * Time.TimeScale.
 */
using Jibworks.App.Boot;
using Jibworks.Core.Scenes;
using Jibworks.Core.Settings;
using Jibworks.Engine.Core;
using Jibworks.Engine.Timing;
using Jibworks.Player;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Flow;

public class SceneFlowTests
{
    [Fact]
    public void First_start_opens_the_level_and_the_next_start_opens_the_main_menu()
    {
        // Both games use this one folder, so the second start finds the save of the first. The
        // first game is disposed before the second is built.
        using var folder = new TempFolder("flow");
        using (var first = new GameHarness(folder.Data))
        {
            first.RunUntilScene("Construction");
            Assert.Contains("\"_isFirstTimeRun\":false", first.Store.GetString(PlayerModel.SAVE_KEY));
        }
        using var second = new GameHarness(folder.Data);
        second.RunUntilScene("MainMenu");
        second.Tap("ManufactureBtn");
        second.RunUntilScene("Manufacture");
        second.Frames();
        second.LeaveGarage();
        second.Tap("StartBtn");
        second.RunUntilScene("Construction");
    }

    [Fact]
    public void Loading_bar_follows_the_load_and_is_full_when_loading_proper_is_done()
    {
        // The bar stretches load progress of 0 to 0.9 over its whole length: 0.45 / 0.9 = 0.5, and
        // 0.9 fills it.
        Assert.Equal(0.5f, SceneLoaderView.BarValue(0.45f), 4);
        Assert.Equal(1f, SceneLoaderView.BarValue(0.9f), 4);

        using var game = new GameHarness();
        game.RunUntilScene("Construction");
        game.Frames(3);
        GameScenes.Current!.Resolve<SceneModel>().Load(Jibworks.Core.Types.SceneType.MainMenu);
        var loader = game.Scene.FindFirst<SceneLoaderView>();
        Assert.NotNull(loader);
        var seen = new List<float>();
        while (game.Scene.Name == "Construction")
        {
            game.Frames();
            // The scene may change during the frames just run, so its name is checked again and
            // the slider is read only while the old scene stands. The last sample is then the bar
            // just before the switch.
            if (game.Scene.Name == "Construction") seen.Add(loader!.LoadingSlider.Value);
        }
        Assert.Equal(1f, seen[^1], 3);
        Assert.All(seen, v => Assert.InRange(v, 0f, 1f));
        Assert.Equal("MainMenu", game.Scene.Name);
    }

    [Fact]
    public void Pausing_twice_then_resuming_restores_the_time_scale_of_before()
    {
        // A scale other than 1 shows that the old value is restored and not a fixed one. The
        // second pause must not remember the 0 set by the first.
        Time.TimeScale = 0.5f;
        var frame = new GameFrameController();
        frame.SetPause(true);
        frame.SetPause(true);
        Assert.Equal(0f, Time.TimeScale);
        frame.SetPause(false);
        Assert.Equal(0.5f, Time.TimeScale);
        frame.SwitchPause();
        Assert.True(frame.IsPaused);
        // The time scale is static and would carry over into other tests.
        Time.TimeScale = 1f;
    }

    [Fact]
    public void Switching_sound_off_announces_then_stores_the_setting()
    {
        using var game = new GameHarness();
        var settings = JibworksGame.Global!.Resolve<SettingsModel>();
        // The marker tells a handler that never ran from one that ran and found nothing stored,
        // which gives null.
        string? storedWhenAnnounced = "untouched";
        settings.OnSoundSwitch += _ => storedWhenAnnounced = game.Store.GetString("Settings");
        settings.SwitchSound(false);
        Assert.Null(storedWhenAnnounced);
        Assert.Equal("{\"_isSoundOn\":false}", game.Store.GetString("Settings"));
    }
}
