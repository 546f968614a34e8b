namespace Jibworks.Desktop.Tests;

public class StartupTests
{
    private static readonly Dictionary<string, string> NoDisplay = new()
    {
        ["SDL_VIDEODRIVER"] = "offscreen",
        ["ALSOFT_DRIVERS"] = "null",
    };

    // The start-up benchmark's switch, and what a first and a second start put on screen first: the bootstrap never
    // shows a frame of its own, and the atlas drawn on the first start is in the cache when that start has ended.
    [Fact]
    public void Each_start_shows_its_first_scene_as_its_first_frame_and_the_first_leaves_the_atlas_cached()
    {
        var tmp = Directory.CreateTempSubdirectory("jibworks-startup").FullName;
        try
        {
            var log = Path.Combine(tmp, "jibworks.log");

            var first = GameProcess.Run(new[] { "--data-dir", tmp, "--quit-after-first-frame" }, NoDisplay, TimeSpan.FromSeconds(60));

            Assert.True(first.ExitCode == 0, $"exit code {first.ExitCode}\n{first.Stderr}");
            Assert.Contains("First frame on screen (Construction)", File.ReadAllText(log));
            Assert.Single(Directory.GetFiles(Path.Combine(tmp, "cache"), "atlas-*.bin"));

            var second = GameProcess.Run(new[] { "--data-dir", tmp, "--quit-after-first-frame" }, NoDisplay, TimeSpan.FromSeconds(60));

            Assert.True(second.ExitCode == 0, $"exit code {second.ExitCode}\n{second.Stderr}");
            var text = File.ReadAllText(log);
            Assert.Contains("First frame on screen (MainMenu)", text);
            Assert.Contains("from cache", text);
            Assert.Empty(GameProcess.LoggedErrors(tmp));

            // The menu built before the atlas was uploaded still shows its sprites: its yellow buttons, not grey
            // stand-ins (the title's yellow letters alone are a few thousand pixels).
            var shot = Path.Combine(tmp, "menu.png");
            var script = Path.Combine(tmp, "menu.txt");
            File.WriteAllText(script, $"frames 3\nscreenshot {shot}\n");
            var third = GameProcess.Run(new[] { "--data-dir", tmp, "--script", script }, NoDisplay, TimeSpan.FromSeconds(60));
            Assert.True(third.ExitCode == 0, $"exit code {third.ExitCode}\n{third.Stderr}");
            var image = StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(shot), StbImageSharp.ColorComponents.RedGreenBlue);
            int yellow = 0;
            for (int i = 0; i < image.Data.Length; i += 3)
                if (image.Data[i] > 200 && image.Data[i + 1] > 140 && image.Data[i + 2] < 100) yellow++;
            Assert.True(yellow > 20000, $"only {yellow} yellow pixels: the menu's sprites have no pixels");
        }
        finally
        {
            Directory.Delete(tmp, true);
        }
    }
}
