/*
 * Drives a running game with simulated key presses and checks which picture files the screenshot
 * key asks for and what the message panel then says. Each test puts a capture, or null, into the
 * static PlatformServices before it calls Press, which feeds raw key states and runs frames. The
 * fake capture answers at once, so the panel text can be read as soon as Press returns. The folder
 * theory needs no game action and calls ScreenshotFolder directly with a made-up environment.
 */
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Input;
using Jibworks.Engine.Platform;
using Jibworks.Engine.Rendering;
using Jibworks.Screenshots;
using Jibworks.Tests.Harness;
using Jibworks.Ui;

namespace Jibworks.Tests.Screenshots;

/// <summary>The screenshot key in a running scene, with a capture that stands in for the window's.</summary>
public sealed class ScreenshotKeyTests : IDisposable
{
    /// <summary>
    /// Writes no file. It notes the request and calls done synchronously, with Fails as the
    /// outcome, where null means the picture was saved.
    /// </summary>
    private sealed class FakeCapture : IScreenCapture
    {
        public readonly List<(string Path, bool WithInterface)> Taken = new();
        public string? Fails;

        public void Capture(string path, bool withInterface, Action<string?> done)
        {
            Taken.Add((path, withInterface));
            done(Fails);
        }
    }

    private readonly GameHarness _game = GameHarness.ReturningPlayer(10);
    private readonly FakeCapture _capture = new();

    public ScreenshotKeyTests()
    {
        _game.Frames(2);
        // A fixed clock makes the file name predictable, and gives two presses in one test the
        // same time stamp.
        _game.Scene.FindObject(nameof(ScreenshotKeyView))!.GetComponent<ScreenshotKeyView>()!.Now = () => new DateTime(2025, 6, 1, 14, 3, 22);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The search includes inactive objects, so a hidden panel is found too. A missing panel gives
    /// null, which fails the comparison instead of throwing.
    /// </summary>
    private string? Message => _game.Scene.FindObject("MsgPanel", includeInactive: true)?.GetComponent<MsgPanelView>()?.Message;

    private void Press(bool shift)
    {
        var raw = _game.Runtime.RawInput;
        // Shift is set before the frame runs, so F12 and its modifier are seen in the same frame.
        // Both are released afterwards, so that a second Press is a new key press.
        raw.SetKey(Key.LeftShift, shift);
        raw.SetKey(Key.F12, true);
        _game.Frames();
        raw.SetKey(Key.F12, false);
        raw.SetKey(Key.LeftShift, false);
        _game.Frames(2);
    }

    [Fact]
    public void F12_takes_the_game_alone_Shift_F12_the_interface_too_each_in_a_new_file_and_the_panel_says_where()
    {
        PlatformServices.ScreenCapture = _capture;
        // The game was started without --data-dir here: the pictures folder; with it, the data folder's own.
        var options = (HostOptions)Jibworks.App.Boot.JibworksGame.Global!.Resolve(typeof(HostOptions));
        options.DataDirGiven = true;

        Press(shift: false);
        string folder = Path.Combine(_game.DataDir, "screenshots");
        string first = Path.Combine(folder, "Jibworks 2025-06-01 14-03-22.png");
        Assert.Equal((first, false), Assert.Single(_capture.Taken));
        Assert.Equal(ScreenshotKeyView.SavedTo(first), Message);

        // The fake leaves no file behind, so one is put there by hand. With the clock standing
        // still, the taken name forces the " 2" suffix on the next picture.
        File.WriteAllBytes(first, [1]); // the first one was written
        Press(shift: true);
        Assert.Equal((Path.Combine(folder, "Jibworks 2025-06-01 14-03-22 2.png"), true), _capture.Taken[1]);
    }

    [Fact]
    public void Without_a_window_or_when_the_file_cannot_be_written_the_player_is_told_why()
    {
        PlatformServices.ScreenCapture = null;
        Press(shift: false);
        Assert.Equal(ScreenshotKeyView.NoWindowMsg, Message);

        PlatformServices.ScreenCapture = _capture;
        _capture.Fails = "disk full";
        Press(shift: false);
        Assert.Equal(ScreenshotKeyView.CouldNotSave("disk full"), Message);
    }

    /// <summary>
    /// The rows show the precedence: a given data folder beats the variable, the variable beats the
    /// user-dirs.dirs line, and ~/Pictures is the last resort. An empty variable counts as unset.
    /// </summary>
    [Theory]
    // data dir given, XDG_PICTURES_DIR, user-dirs.dirs line, expected folder under the home folder ("" for the data folder)
    [InlineData(true, "/pics", null, "")]
    [InlineData(false, "/pics", "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/pics/Jibworks")]
    [InlineData(false, null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "~/Bilder/Jibworks")]
    [InlineData(false, null, "# nothing about pictures", "~/Pictures/Jibworks")]
    [InlineData(false, "", null, "~/Pictures/Jibworks")]
    public void Pictures_go_to_the_users_pictures_folder_or_the_data_folder(bool dataDirGiven, string? xdg, string? userDirs, string expected)
    {
        if (OperatingSystem.IsWindows()) return;
        using var temp = new TempFolder("pictures");
        string config = Path.Combine(temp.Root, "config");
        Directory.CreateDirectory(config);
        if (userDirs != null) File.WriteAllText(Path.Combine(config, "user-dirs.dirs"), userDirs + "\n");
        // XDG_CONFIG_HOME points into the temporary folder, so the lookup finds the user-dirs.dirs
        // written above and not the one of whoever runs the tests.
        var env = new Dictionary<string, string?> { ["XDG_PICTURES_DIR"] = xdg, ["XDG_CONFIG_HOME"] = config };
        var options = new HostOptions { DataDir = temp.Data, DataDirGiven = dataDirGiven };

        string folder = ScreenshotFolder.For(options, name => env.GetValueOrDefault(name));

        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // With a home of /home/a, "~/Bilder/Jibworks" becomes /home/a/Bilder/Jibworks, while
        // "/pics/Jibworks" has no tilde and stays as it is.
        string want = expected == "" ? Path.Combine(temp.Data, "screenshots") : expected.Replace("~", home);
        Assert.Equal(want, folder);
    }
}
