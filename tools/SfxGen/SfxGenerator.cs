using Jibworks.Tools.SfxGen.Dsp;

namespace Jibworks.Tools.SfxGen;

/// <summary>Renders the catalogue into finished clips and writes them as WAV files named after their keys.</summary>
public static class SfxGenerator
{
    public static SfxClip Render(SfxRecipe recipe)
    {
        var x = recipe.Render();
        if (recipe.Kind == SfxClipKind.OneShot)
        {
            var dcBlock = new Dsp.OnePole(20);
            for (int i = 0; i < x.Length; i++) x[i] = dcBlock.HighPass(x[i]);
            Signal.Fade(x, 0.001, Math.Max(0.03, 0.08 * x.Length / Signal.SampleRate));
        }
        return new SfxClip(recipe.Name, recipe.Kind, Signal.ToPcm16(x));
    }

    public static IEnumerable<SfxClip> RenderAll() => SfxCatalog.All.Select(Render);

    /// <summary>Writes every clip into the folder and returns the paths written.</summary>
    public static List<string> WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        foreach (var clip in RenderAll())
        {
            string path = Path.Combine(folder, clip.FileName);
            File.WriteAllBytes(path, WavFile.Encode(clip.Samples, Signal.SampleRate));
            written.Add(path);
        }
        return written;
    }
}
