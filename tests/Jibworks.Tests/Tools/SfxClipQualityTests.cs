/*
 * Checks the committed clips by measurement: level, length, faded ends, loop seams, and likeness
 * within and between hit families. SfxCatalog supplies the names and kinds that drive the
 * theories, and SfxFiles reads the samples and works out brightness. The clips are read from the
 * assets folder and not rendered here, so a generator change shows up only once its clips are
 * written there.
 */
using Jibworks.Tools.SfxGen;

namespace Jibworks.Tests.Tools;

public class SfxClipQualityTests
{
    public static TheoryData<string> AllClips() => new(SfxCatalog.All.Select(r => r.Name));

    public static TheoryData<string> LoopClips() =>
        new(SfxCatalog.All.Where(r => r.Kind == SfxClipKind.Loop).Select(r => r.Name));

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Clip_is_loud_unclipped_and_of_its_kinds_length(string name)
    {
        var x = SfxFiles.ReadPcm16(name);
        var kind = SfxCatalog.All.Single(r => r.Name == name).Kind;

        // Widened to int because Math.Abs throws on short.MinValue.
        int peak = x.Max(v => Math.Abs((int)v));
        // -3 dB is about 0.708 of full scale, so the peak must reach roughly 23200. A silent clip
        // gives minus infinity and fails.
        double peakDb = 20 * Math.Log10(peak / 32768.0);
        Assert.InRange(peakDb, -3.0, 0.0);
        Assert.DoesNotContain(x, v => v == short.MaxValue || v == short.MinValue);

        double seconds = x.Length / (double)SfxFiles.SampleRate;
        // The explosion case must come before the general one-shot range, whose limit of 0.6 s is
        // shorter.
        if (kind == SfxClipKind.Loop)
            Assert.InRange(seconds, 1.0, 2.0);
        else if (name.StartsWith("Explosion"))
            Assert.InRange(seconds, 0.5, 2.1);
        else
            Assert.InRange(seconds, 0.15, 0.6);

        if (kind == SfxClipKind.OneShot)
        {
            // Faded at both ends: a one-shot must not start or stop with a click.
            Assert.InRange(Math.Abs((int)x[0]), 0, peak / 100);
            // Integer division: a peak of 30000 allows up to 300 at either end.
            Assert.InRange(Math.Abs((int)x[^1]), 0, peak / 100);
        }
    }

    [Theory]
    [MemberData(nameof(LoopClips))]
    public void Loop_seam_is_no_rougher_than_the_clip_itself(string name)
    {
        var x = SfxFiles.ReadPcm16(name);
        int n = x.Length;
        // Reads the clip as a ring. The second modulo is needed because % keeps the sign in C#:
        // At(-1) gives the last sample, At(n) the first.
        int At(int i) => x[((i % n) + n) % n];

        // Steps and bends (second differences) of every neighbour pair, the seam being the pair (n-1, 0).
        var steps = Enumerable.Range(0, n - 1).Select(i => Math.Abs(At(i + 1) - At(i))).Order().ToArray();
        var bends = Enumerable.Range(1, n - 2).Select(i => Math.Abs(At(i + 1) - 2 * At(i) + At(i - 1))).Order().ToArray();
        // The 95th percentile of the sorted values: with 1000 steps, the entry at index 950. The
        // seam itself is not among them.
        int typicalStep = steps[(int)(0.95 * steps.Length)];
        int typicalBend = bends[(int)(0.95 * bends.Length)];

        Assert.InRange(Math.Abs(At(0) - At(n - 1)), 0, typicalStep);
        // Two bends reach across the seam, one centred on the last sample and one on the first.
        // They catch a sudden change of slope even where the step is small.
        Assert.InRange(Math.Abs(At(0) - 2 * At(n - 1) + At(n - 2)), 0, typicalBend);
        Assert.InRange(Math.Abs(At(1) - 2 * At(0) + At(n - 1)), 0, typicalBend);
    }

    [Theory]
    [InlineData("WoodHit")]
    [InlineData("PaperHit")]
    [InlineData("MetallHit")]
    public void Hit_family_variants_differ_but_sound_alike(string family)
    {
        var variants = Enumerable.Range(1, 4).Select(v => SfxFiles.ReadPcm16($"{family}_{v}")).ToArray();

        for (int a = 0; a < variants.Length; a++)
            for (int b = a + 1; b < variants.Length; b++)
                Assert.False(variants[a].AsSpan().SequenceEqual(variants[b]), $"{family}_{a + 1} equals {family}_{b + 1}");

        var brightness = variants.Select(SfxFiles.Brightness).ToArray();
        // The ratio of brightest to dullest: 1000 Hz beside 1290 Hz passes, beside 1300 Hz it
        // fails.
        Assert.True(brightness.Max() / brightness.Min() < 1.3,
                    $"{family} variants range from {brightness.Min():F0} to {brightness.Max():F0} Hz");
    }

    [Fact]
    public void Materials_rank_by_brightness_wood_then_metal_then_paper()
    {
        double Mean(string family) =>
            Enumerable.Range(1, 4).Average(v => SfxFiles.Brightness(SfxFiles.ReadPcm16($"{family}_{v}")));

        Assert.True(Mean("WoodHit") < Mean("MetallHit"));
        Assert.True(Mean("MetallHit") < Mean("PaperHit"));
    }
}
