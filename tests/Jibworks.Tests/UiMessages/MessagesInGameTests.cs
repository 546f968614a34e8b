/*
 * Boots the game through GameHarness and checks its messages and main menu as a player would meet
 * them. The theory sets an error on the current scene's GlobalErrorsModel and expects MsgPanelView
 * to show the full text and then go away by itself. The menu test starts a second game on the data
 * of a first, changes the sound setting in the dialog, and moves on to another scene to see what
 * is still subscribed.
 */
using Jibworks.App.Boot;
using Jibworks.App.Boot.Placeholders;
using System.Reflection;
using Jibworks.Core.Settings;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Engine.Input;
using Jibworks.Engine.Ui;
using Jibworks.Error;
using Jibworks.Ui;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.UiMessages;

/// <summary>Messages sent through a real scene's error channel, in the game booted headless.</summary>
public class MessagesInGameTests
{
    /// <summary>
    /// Sent and expected letter for letter, so spelling and capitals are part of the data. The
    /// longer entries also put line wrapping to the test.
    /// </summary>
    public static TheoryData<ErrorType, string> SentMessages => new()
    {
        { ErrorType.Undefined, "This place is already taken" },
        { ErrorType.Undefined, "Not enought money" },
        { ErrorType.Undefined, "Not Enought Money" },
        { ErrorType.Undefined, "There are no Lift Engines on stage. Create Lift Engine from Crane Parts section at first. Rope should be attached to it." },
        { ErrorType.Undefined, "There are no items on stage canvas. Try to add some Crane Parts from right side by drag-and-drop them there." },
        { ErrorType.Undefined, "Can not load storage data" },
        { ErrorType.NotEnoughMoney, "Not enough money. Try to earn more!" },
        { ErrorType.StageNotAvailable, "Finish previous stage to open this one" },
        { ErrorType.Undefined, "Move from trigger zone - so it can switch and don't destroy your Crane" },
        { ErrorType.Msg, "Move Cargo to next load Platform" },
        { ErrorType.Msg, "Now drop Cargo onto Platform!" },
        { ErrorType.Msg, "Great! Now continue dropping Cargos into Platform until it's reach required money limit - to open the door ahead!" },
        { ErrorType.Msg, "Once ready - tap on an any empty space to finish rope creation" },
    };

    [Theory]
    [MemberData(nameof(SentMessages))]
    public void Message_shows_whole_in_the_message_panel_on_screen_then_slides_out(ErrorType kind, string text)
    {
        using var game = new GameHarness();
        game.RunUntilScene("Construction");
        game.Frames();

        GameScenes.Current!.Resolve<GlobalErrorsModel>().Set(kind, text);
        // Leaves time for the panel to slide in. Together with the 7.2 s below, it has to be
        // inactive 9.4 s after the message was set.
        game.Wait(2.2f);

        var panel = game.Scene.FindFirst<MsgPanelView>();
        Assert.NotNull(panel);
        Assert.True(panel!.SceneObject.ActiveInHierarchy);
        Assert.Equal(text, panel.Message);
        var screen = panel.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        Assert.True(screen.Y >= 0 && screen.Bottom <= Screen.Height && screen.X >= 0 && screen.Right <= Screen.Width,
            $"panel at {screen} is not on the screen");
        AssertWhollyShown(panel.MsgTxt, text);

        game.Wait(7.2f);
        Assert.False(panel.SceneObject.ActiveInHierarchy);
    }

    /// <summary>Every word is on a line, and the lines fit the text's rectangle at the authored size.</summary>
    private static void AssertWhollyShown(Text label, string text)
    {
        var rect = label.RectTransform.Size;
        var layout = label.Layout;
        // Rules out a text that fits only because it was drawn smaller than authored.
        Assert.Equal(label.FontSize, label.DrawnFontSize);
        Assert.True(layout.Height <= rect.Y + 0.5f, $"{layout.LineCount} lines ({layout.Height}) overflow a {rect.Y} tall text");
        var shown = new List<string>();
        foreach (var line in layout.Lines)
        {
            Assert.True(line.Width <= rect.X + 0.5f, $"a line of {line.Width} overflows a {rect.X} wide text");
            // Start and Length index the source string. Trim drops the space at a line break and
            // the join below puts one back: "Now drop Cargo " and "onto Platform!" give the
            // message again, while a missing word or one split between lines wouldn't match. A
            // text with double spaces or line breaks of its own would fail here too.
            shown.Add(text.Substring(line.Start, line.Length).Trim());
        }
        Assert.Equal(text, string.Join(" ", shown));
    }

    [Fact]
    public void Main_menu_greets_once_a_run_and_its_sound_button_opens_the_settings_dialog()
    {
        using var folder = new TempFolder("menu");
        // The first game is disposed before the second opens the same folder, so the second starts
        // from the data the first left there.
        using (var first = new GameHarness(folder.Data)) first.RunUntilScene("Construction");
        using var game = new GameHarness(folder.Data);
        game.RunUntilScene("MainMenu");
        game.Frames(2);
        var panel = game.Scene.FindFirst<MsgPanelView>();
        Assert.Equal(MainMenuPlaceholder.WelcomeMsg, panel?.Message);

        game.Tap("SoundBtn");
        game.Wait(0.6f);
        var dlg = game.Scene.FindFirst<SettingsDlg>();
        Assert.True(dlg is { IsOpened: true, IsSliding: false });
        Assert.True(dlg!.SoundTgl.IsOn);
        game.Tap("SoundTgl");
        Assert.Equal("{\"_isSoundOn\":false}", game.Store.GetString("Settings"));
        game.Tap("DoneBtn");
        game.Wait(0.6f);
        Assert.False(dlg.SceneObject.ActiveInHierarchy);

        game.Tap("ManufactureBtn");
        game.RunUntilScene("Manufacture");
        game.Frames();
        // The menu and its dialog let go of the settings, which outlive them.
        var settings = JibworksGame.Global!.Resolve<SettingsModel>();
        // A field-like event keeps its delegate in a private field of the same name, which
        // reflection can read to list the subscribers. The field is null when there are none,
        // hence the empty array.
        var listeners = ((Delegate?)typeof(SettingsModel).GetField(nameof(SettingsModel.OnSoundSwitch),
            BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(settings))?.GetInvocationList() ?? Array.Empty<Delegate>();
        // The settings come from the global container, so a listener left behind would keep its
        // menu or dialog in memory and still be called after their scene has gone.
        Assert.DoesNotContain(listeners, l => l.Target is Component { IsAttached: false } or MainMenuPlaceholder or SettingsDlg);
        settings.SwitchSound(true);
        game.LeaveGarage();
        game.Frames(2);
        // Inactive objects are included, so a second greeting that had already slid away would be
        // found as well.
        Assert.Null(game.Scene.FindFirst<MsgPanelView>(includeInactive: true));
    }
}
