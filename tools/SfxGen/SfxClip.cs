namespace Jibworks.Tools.SfxGen;

public enum SfxClipKind
{
    /// <summary>Played once: starts and ends in silence.</summary>
    OneShot,

    /// <summary>Played on a looping source: its end runs seamlessly into its start.</summary>
    Loop,
}

/// <summary>How to make one clip: the sound key it serves (the file is named after it) and its synthesis recipe.</summary>
public sealed record SfxRecipe(string Name, SfxClipKind Kind, Func<double[]> Render);

/// <summary>A finished clip: 16-bit mono samples at <see cref="Dsp.Signal.SampleRate"/>.</summary>
public sealed record SfxClip(string Name, SfxClipKind Kind, short[] Samples)
{
    public string FileName => Name + ".wav";
}
