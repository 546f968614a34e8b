using System.Reflection;
using StbImageSharp;

namespace Jibworks.Desktop.Tests;

/// <summary>The executable carries the game's own icon under the name the window looks it up by.</summary>
public class WindowIconTests
{
    [Fact]
    public void The_game_carries_its_crane_on_a_coin_as_the_window_icon()
    {
        // Only the file's resources are read: nothing of the game runs in this process.
        var assembly = Assembly.LoadFile(GameProcess.Executable());
        using var stream = assembly.GetManifestResourceStream("Icon.bmp");
        Assert.NotNull(stream);

        var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);

        Assert.Equal(128, image.Width);
        Assert.Equal(128, image.Height);
        byte[] Pixel(int x, int y) => image.Data.AsSpan((y * image.Width + x) * 4, 4).ToArray();
        // Round: the corners are clear, the coin's rim is gold, the middle is the crane.
        Assert.Equal(0, Pixel(2, 2)[3]);
        var rim = Pixel(64, 13);
        Assert.Equal(255, rim[3]);
        Assert.True(rim[0] > 180 && rim[1] > 120 && rim[2] < 100, $"the coin's rim is {string.Join(",", rim)}, not gold");
    }
}
