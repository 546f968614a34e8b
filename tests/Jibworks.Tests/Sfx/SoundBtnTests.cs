/*
 * Checks that interface controls give the BtnTap sound, counting the one-shots that reach the
 * recording audio device. The first tests build controls on a canvas in an SfxScene and run a
 * frame before clicking; the last one runs the real game and puts the recorder in place of its
 * device.
 */
using System.Numerics;
using Jibworks.Core.Settings;
using Jibworks.Engine.Ui;
using Jibworks.Sfx;
using Jibworks.Tests.Harness;
using Jibworks.Ui.Kit;

namespace Jibworks.Tests.Sfx;

/// <summary>The tap sound of the interface: on every kit button and switch, through a parent, and in the real menu.</summary>
public class SoundBtnTests
{
    private static Canvas Canvas(SfxScene s) => UiKit.MainCanvas(s.Scene);

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Kit_buttons_and_switches_tap_once_per_click_and_only_with_sound_on(bool soundOn, int taps)
    {
        using var s = new SfxScene(soundOn);
        var canvas = Canvas(s);
        var text = UiKit.TextButton(canvas.Transform, "PlayBtn", "Play", new Vector2(0.5f), Vector2.Zero, new Vector2(200, 60));
        var icon = UiKit.IconButton(canvas.Transform, "BackBtn", "Icon_Back", new Vector2(0.5f), new Vector2(0, 100));
        var toggle = UiKit.Switch(canvas.Transform, "SoundTgl", new Vector2(0.5f), new Vector2(0, -100));
        s.Frames();

        text.Click();
        icon.Click();
        // The switch is operated by changing its value, not by a click, so the sound has to follow
        // the change.
        toggle.IsOn = !toggle.IsOn;

        // Three controls used once each give 3 * 1 = 3 taps with sound on and 3 * 0 = 0 with it
        // off; the check of names then passes on an empty list.
        Assert.Equal(3 * taps, s.Audio.OneShots.Count);
        Assert.All(s.Audio.OneShotNames, n => Assert.Equal("BtnTap", n));
    }

    [Fact]
    public void A_sound_button_on_a_parent_taps_through_the_first_button_below_it()
    {
        using var s = new SfxScene();
        var row = UiKit.Fill(Canvas(s).Transform, "Row");
        var first = UiKit.Fill(row.Transform, "First").SceneObject.AddComponent<Button>();
        var second = UiKit.Fill(row.Transform, "Second").SceneObject.AddComponent<Button>();
        var tap = row.SceneObject.AddComponent<SoundBtn>();
        var lonely = UiKit.Fill(Canvas(s).Transform, "Nothing").SceneObject.AddComponent<SoundBtn>();
        s.Frames();

        // The second button goes first, while the record is still empty, so a sound wired to the
        // wrong button would show at once.
        second.Click();
        Assert.Empty(s.Audio.OneShots);
        first.Click();

        Assert.Same(first, tap.Target);
        Assert.Null(lonely.Target);
        Assert.Equal("BtnTap", Assert.Single(s.Audio.OneShots).Clip.Name);
    }

    [Fact]
    public void The_real_main_menu_taps_when_a_button_is_pressed_and_not_once_sound_is_off()
    {
        using var game = GameHarness.ReturningPlayer(100);
        // Installed once the game is up, so that it replaces the device in use. Being declared
        // last, it is disposed first and puts that device back before the game ends.
        using var audio = RecordingAudio.Install();
        Assert.All(new[] { "StartBtn", "ManufactureBtn", "SoundBtn" }, name => Assert.NotNull(game.Find(name).GetComponent<SoundBtn>()));

        game.Tap("SoundBtn");
        Assert.Contains("BtnTap", audio.OneShotNames);

        audio.OneShots.Clear();
        // The setting is switched directly, so the result does not hang on what the tap on
        // SoundBtn did to it.
        Jibworks.App.Boot.JibworksGame.Global!.Resolve<SettingsModel>().SwitchSound(false);
        game.Tap("ManufactureBtn");
        Assert.DoesNotContain("BtnTap", audio.OneShotNames);
    }
}
