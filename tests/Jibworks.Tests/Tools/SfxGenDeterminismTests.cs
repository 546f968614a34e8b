/*
 * Renders the whole sound set into a temporary folder and requires the same file names and the
 * same bytes as the committed clips.
 */
using Jibworks.Tools.SfxGen;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Tools;

public class SfxGenDeterminismTests
{
    [Fact]
    public void Regenerating_reproduces_the_committed_clips_byte_for_byte()
    {
        using var folder = new TempFolder("sfxgen");
        string temp = folder.Root;
        SfxGenerator.WriteAll(temp);

        var fresh = Directory.GetFiles(temp, "*.wav").Select(f => Path.GetFileName(f)).Order().ToArray();
        var committed = Directory.GetFiles(SfxFiles.Folder, "*.wav").Select(f => Path.GetFileName(f)).Order().ToArray();
        // Names are compared first, sorted because directory order is not guaranteed. A missing or
        // surplus clip fails here, before the loop opens pairs by name.
        Assert.Equal(fresh, committed);
        foreach (string name in fresh)
            Assert.True(File.ReadAllBytes(Path.Combine(temp, name)).AsSpan()
                            .SequenceEqual(File.ReadAllBytes(Path.Combine(SfxFiles.Folder, name))),
                        $"{name} differs from a fresh render: rerun tools/SfxGen and commit the clips");
    }
}
