/*
 * Runs the game offscreen under a script that presses F12 alone and then with Shift held, and
 * checks the two files this leaves in the data folder. The log says which picture is which, and
 * the number of different colours in each shows whether the interface was drawn.
 */
using StbImageSharp;

namespace Jibworks.Desktop.Tests;

/// <summary>The screenshot key in the real window: two pictures, the game alone and the game with its interface.</summary>
public class ScreenshotKeyTests
{
    [Fact]
    public void F12_saves_the_game_alone_and_Shift_F12_the_interface_too_into_the_data_folders_screenshots()
    {
        var tmp = Directory.CreateTempSubdirectory("jibworks-f12").FullName;
        try
        {
            File.WriteAllText(Path.Combine(tmp, "Player.json"), "{\"_money\":10.0,\"_isFirstTimeRun\":false}");
            var script = Path.Combine(tmp, "script.txt");
            // Shift stays down across the whole second press, so only that one counts as
            // Shift+F12. The frames after each press let the game run on before the next key or
            // the script's end.
            File.WriteAllText(script, "frames 5\nkey press F12\nframes 30\nkey down LeftShift\nkey press F12\nkey up LeftShift\nframes 30\n");

            var result = GameProcess.Run(new[] { "--script", script, "--data-dir", tmp },
                new Dictionary<string, string> { ["SDL_VIDEODRIVER"] = "offscreen", ["ALSOFT_DRIVERS"] = "null" },
                TimeSpan.FromSeconds(60));

            Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Stderr}");
            Assert.Empty(GameProcess.LoggedErrors(tmp));
            // GetFiles throws when the screenshots folder is missing, so that fails the test as
            // well.
            Assert.Equal(2, Directory.GetFiles(Path.Combine(tmp, "screenshots"), "Jibworks *.png").Length);
            // Which is which, as the log tells it (two in one second differ only by a number).
            string Taken(string what)
            {
                string marker = $"Screenshot taken ({what}): ";
                // Exactly one log line may hold the marker; what follows it on that line, trimmed,
                // is the picture's path.
                var line = Assert.Single(File.ReadLines(Path.Combine(tmp, "jibworks.log")), l => l.Contains(marker, StringComparison.Ordinal));
                return line[(line.IndexOf(marker, StringComparison.Ordinal) + marker.Length)..].Trim();
            }
            var shots = new[] { Taken("the game alone"), Taken("with the interface") };
            // No *.part file may be left beside the finished pictures.
            Assert.Empty(Directory.GetFiles(Path.Combine(tmp, "screenshots"), "*.part"));

            int Colours(string file)
            {
                var image = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlue);
                Assert.Equal((1280, 720), (image.Width, image.Height));
                var distinct = new HashSet<int>();
                // Packs each pixel's three bytes into one int so the set counts whole colours:
                // 255, 128, 0 becomes 0xFF8000.
                for (int i = 0; i < image.Data.Length; i += 3) distinct.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
                return distinct.Count;
            }
            // The menu's world is its backdrop alone; its interface is buttons, a title and text.
            Assert.True(Colours(shots[0]) <= 4, "the picture without the interface shows more than the backdrop");
            Assert.True(Colours(shots[1]) > 50, "the picture with the interface is close to blank");
        }
        finally
        {
            Directory.Delete(tmp, true);
        }
    }
}
