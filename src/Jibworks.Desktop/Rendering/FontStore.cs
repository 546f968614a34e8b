using FontStashSharp;
using Jibworks.Engine.Diagnostics;

namespace Jibworks.Desktop.Rendering;

/// <summary>
/// The game's typefaces as FontStashSharp systems, regular and bold. Glyphs are rasterised on demand at the size
/// they cover on screen; sizes are rounded to a small set of steps so zooming does not fill the glyph atlas with
/// hundreds of near-identical sizes.
/// </summary>
public sealed class FontStore : IDisposable
{
    private const int MinPixels = 6;
    private const int MaxPixels = 256;

    private readonly FontSystem? _regular;
    private readonly FontSystem? _bold;

    /// <summary>From the typeface files' bytes (read ahead on a worker thread); null for one that could not be read.</summary>
    public FontStore(byte[]? regular, byte[]? bold)
    {
        _regular = Load(regular, "the regular typeface") ?? Load(FallbackPath(false));
        _bold = Load(bold, "the bold typeface") ?? Load(FallbackPath(true));
        if (_regular == null) Log.Warning("No font found; text will not be drawn.");
    }

    public bool HasFont => _regular != null;

    /// <summary>The font for text <paramref name="screenPixels"/> tall on screen, and the size it was rasterised at.</summary>
    public DynamicSpriteFont? Get(bool bold, float screenPixels, out int rasterPixels)
    {
        rasterPixels = Quantize(screenPixels);
        var system = bold ? _bold ?? _regular : _regular;
        return system?.GetFont(rasterPixels);
    }

    /// <summary>Whole pixels up to 32, then steps of about 6 %, so text is crisp when still and cheap when zooming.</summary>
    public static int Quantize(float pixels)
    {
        int p = (int)MathF.Round(Math.Clamp(pixels, MinPixels, MaxPixels));
        if (p <= 32) return p;
        int step = p <= 64 ? 2 : p <= 128 ? 4 : 8;
        return (p + step / 2) / step * step;
    }

    private static FontSystem? Load(string? path)
    {
        if (path == null || !File.Exists(path)) return null;
        try
        {
            return Load(File.ReadAllBytes(path), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Can't load font {path}: {e.Message}");
            return null;
        }
    }

    private static FontSystem? Load(byte[]? bytes, string what)
    {
        if (bytes == null) return null;
        try
        {
            var system = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true, FontResolutionFactor = 1f });
            system.AddFont(bytes);
            return system;
        }
        catch (Exception e)
        {
            Log.Warning($"Can't load font {what}: {e.Message}");
            return null;
        }
    }

    // Before the game's own font is committed, or on a stripped-down machine: a system DejaVu if there is one.
    private static string? FallbackPath(bool bold)
    {
        string[] candidates = bold
            ? new[] { "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf", "/usr/share/fonts/truetype/lato/Lato-Bold.ttf" }
            : new[] { "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/truetype/lato/Lato-Regular.ttf" };
        return candidates.FirstOrDefault(File.Exists);
    }

    public void Dispose()
    {
        _regular?.Dispose();
        _bold?.Dispose();
    }
}
