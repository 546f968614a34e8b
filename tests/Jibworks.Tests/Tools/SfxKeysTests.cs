/*
 * Requires a committed .wav named after each SfxType value except Undefined, so a new value needs
 * its clip too.
 */
using Jibworks.Core.Types;

namespace Jibworks.Tests.Tools;

public class SfxKeysTests
{
    [Fact]
    public void Every_sound_key_of_the_game_has_its_clip()
    {
        var folder = SfxFiles.Folder;
        var missing = Enum.GetValues<SfxType>()
            .Where(t => t != SfxType.Undefined)
            .Where(t => !File.Exists(Path.Combine(folder, t + ".wav")))
            .ToList();
        Assert.Empty(missing);
    }
}
