using StbImageSharp;

namespace Jibworks.Desktop.Tests;

public class RenderTests
{
    // The game as it starts for a player, and the renderer's test scene whose layout the pixel checks know.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_window_draws_without_a_display_and_the_screenshot_shows_the_frame_upright(bool testScene)
    {
        var tmp = Directory.CreateTempSubdirectory("jibworks-render").FullName;
        try
        {
            var shot = Path.Combine(tmp, "shot.png");
            var script = Path.Combine(tmp, "script.txt");
            File.WriteAllText(script, $"frames 5\nscreenshot {shot}\n");

            var result = GameProcess.Run(
                new[] { "--script", script, "--data-dir", tmp },
                new Dictionary<string, string>
                {
                    ["SDL_VIDEODRIVER"] = "offscreen",
                    ["ALSOFT_DRIVERS"] = "null",
                    ["JIBWORKS_DEV_SCENE"] = testScene ? "1" : "0",
                },
                TimeSpan.FromSeconds(60));

            Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Stderr}");
            Assert.Empty(GameProcess.LoggedErrors(tmp));
            Assert.True(File.Exists(shot), "no screenshot written");
            var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
            Assert.Equal((1280, 720), (image.Width, image.Height));

            (int R, int G, int B) At(int x, int y)
            {
                int o = (y * image.Width + x) * 3;
                return (image.Data[o], image.Data[o + 1], image.Data[o + 2]);
            }

            var distinct = new HashSet<int>();
            for (int i = 0; i < image.Data.Length; i += 3)
                distinct.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
            Assert.True(distinct.Count > 20, $"only {distinct.Count} colours: the frame is close to blank");
            if (!testScene) return;

            // Places fixed by the test scene's layout (camera at the origin, 10 units tall on 720 pixels).
            var sky = At(640, 40);
            Assert.InRange(sky.R, 146, 166);
            Assert.InRange(sky.G, 185, 205);
            Assert.InRange(sky.B, 211, 231);
            var floor = At(640, 700);
            Assert.True(floor.G > floor.R + 20 && floor.G > floor.B + 20, $"floor is {floor}, not green");
            // The big arrow's marker dot sits at its top-left: with world y up and no mirroring it is here, red...
            var dot = At(71, 266);
            Assert.True(dot.R > 180 && dot.G < 110 && dot.B < 110, $"marker is {dot}, not red: picture flipped or moved");
            // ...and not at the top-right, where a mirrored picture would put it.
            var mirrored = At(200, 266);
            Assert.False(mirrored.R > 180 && mirrored.G < 110, "marker found where a mirrored arrow would have it");
            // The overlay's title is dark text on a light panel.
            int dark = 0;
            for (int y = 32; y < 58; y++)
            for (int x = 36; x < 260; x++)
                if (At(x, y).R < 90) dark++;
            Assert.True(dark > 300, $"only {dark} dark pixels where the overlay title should be");
        }
        finally
        {
            Directory.Delete(tmp, true);
        }
    }

    [Fact]
    public void A_stage_preview_draws_its_sky_its_grass_and_its_textured_ground()
    {
        var tmp = Directory.CreateTempSubdirectory("jibworks-stage").FullName;
        try
        {
            var shot = Path.Combine(tmp, "stage.png");
            var script = Path.Combine(tmp, "script.txt");
            File.WriteAllText(script, $"frames 3\nscreenshot {shot}\n");
            var result = GameProcess.Run(
                new[] { "--script", script, "--data-dir", tmp },
                new Dictionary<string, string>
                {
                    ["SDL_VIDEODRIVER"] = "offscreen",
                    ["ALSOFT_DRIVERS"] = "null",
                    ["JIBWORKS_DEV_SCENE"] = "stage:EasyLoading",
                },
                TimeSpan.FromSeconds(60));
            Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Stderr}");
            Assert.Empty(GameProcess.LoggedErrors(tmp));
            var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);

            (int R, int G, int B) At(int x, int y)
            {
                int o = (y * image.Width + x) * 3;
                return (image.Data[o], image.Data[o + 1], image.Data[o + 2]);
            }

            // The start view of Easy Loading: the road's top lies about 490 pixels down at the default zoom.
            var sky = At(640, 60);
            Assert.True(sky.B > sky.R + 40, $"sky is {sky}, not blue");
            // Below the road: the dirt fill, brown from its picture, not the grey of a missing texture.
            foreach (int x in new[] { 500, 800, 1100 })
            {
                var dirt = At(x, 640);
                Assert.True(dirt.R > dirt.B + 30 && dirt.R > 80, $"ground at {x} is {dirt}, not brown");
            }
            // Along the road's top: the grass strip.
            int green = 0;
            for (int y = 470; y < 505; y++)
            {
                var p = At(800, y);
                if (p.G > p.R + 25 && p.G > p.B + 15) green++;
            }
            Assert.True(green >= 4, $"only {green} grass pixels along the road's top at x 800");
        }
        finally
        {
            Directory.Delete(tmp, true);
        }
    }
}
