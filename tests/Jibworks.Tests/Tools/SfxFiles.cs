/*
 * Finds the committed clips, reads them into samples and measures their brightness for the sound
 * tests. ReadPcm16 asserts each header field before it copies any data, so a clip in another
 * layout fails the calling test instead of yielding wrong samples.
 */
namespace Jibworks.Tests.Tools;

/// <summary>The committed clips and a strict reader for the WAV layout the generator promises
/// (44-byte header, PCM, 16-bit mono, 44100 Hz).</summary>
internal static class SfxFiles
{
    public const int SampleRate = 44100;

    public static string Folder
    {
        get
        {
            // Climbs from the test binaries until a folder holds the solution file, so the result
            // does not depend on the working directory or build configuration.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Jibworks.sln")))
                    return Path.Combine(dir.FullName, "assets", "sfx");
            throw new DirectoryNotFoundException("No Jibworks.sln above the test binaries.");
        }
    }

    public static short[] ReadPcm16(string name)
    {
        byte[] b = File.ReadAllBytes(Path.Combine(Folder, name + ".wav"));
        Assert.True(b.Length >= 44, $"{name}: shorter than a WAV header");
        Assert.Equal("RIFF", Tag(b, 0));
        // The RIFF size leaves out the tag and the size field itself, hence 8 less than the file.
        Assert.Equal(b.Length - 8, BitConverter.ToInt32(b, 4));
        Assert.Equal("WAVE", Tag(b, 8));
        Assert.Equal("fmt ", Tag(b, 12));
        // A format chunk of exactly 16 bytes is what puts the data tag at offset 36 and the
        // samples at 44.
        Assert.Equal(16, BitConverter.ToInt32(b, 16));
        Assert.Equal(1, BitConverter.ToInt16(b, 20));            // PCM
        Assert.Equal(1, BitConverter.ToInt16(b, 22));            // mono
        Assert.Equal(SampleRate, BitConverter.ToInt32(b, 24));
        Assert.Equal(SampleRate * 2, BitConverter.ToInt32(b, 28));
        Assert.Equal(2, BitConverter.ToInt16(b, 32));
        Assert.Equal(16, BitConverter.ToInt16(b, 34));
        Assert.Equal("data", Tag(b, 36));
        int dataBytes = BitConverter.ToInt32(b, 40);
        Assert.Equal(b.Length - 44, dataBytes);

        var samples = new short[dataBytes / 2];
        // BlockCopy counts in bytes, not samples, and takes the bytes in the machine's own order.
        Buffer.BlockCopy(b, 44, samples, 0, dataBytes);
        return samples;
    }

    /// <summary>Root-mean-square frequency (from the ratio of slope to level): a cheap brightness measure.</summary>
    public static double Brightness(short[] x)
    {
        double level = 0, slope = 0;
        for (int i = 0; i < x.Length; i++)
        {
            level += (double)x[i] * x[i];
            if (i > 0) slope += (double)(x[i] - x[i - 1]) * (x[i] - x[i - 1]);
        }
        // For a sine of frequency f well below the sample rate, slope / level is about (2πf /
        // SampleRate)², so this gives back roughly f in Hz. An empty or silent clip divides zero
        // by zero and gives NaN.
        return Math.Sqrt(slope / level) * SampleRate / (2 * Math.PI);
    }

    private static string Tag(byte[] b, int at) => System.Text.Encoding.ASCII.GetString(b, at, 4);
}
