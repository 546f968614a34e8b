using StbTrueTypeSharp;

namespace Jibworks.Engine.Ui;

/// <summary>
/// Metrics read from TrueType files with the pure managed stb_truetype port. A font of pixel size N maps the
/// font's ascent-to-descent span to N pixels, the way the desktop's font rasteriser sizes it; advances include
/// kerning pairs. A bold face is used for bold text when one was given, else the regular face widened slightly.
/// </summary>
public sealed class TrueTypeTextMeasurer : ITextMeasurer
{
    private readonly Face _regular;
    private readonly Face? _bold;

    public TrueTypeTextMeasurer(byte[] regular, byte[]? bold = null)
    {
        _regular = new Face(regular);
        _bold = bold != null ? new Face(bold) : null;
    }

    public static TrueTypeTextMeasurer FromFiles(string regularPath, string? boldPath = null) =>
        new(File.ReadAllBytes(regularPath), boldPath != null && File.Exists(boldPath) ? File.ReadAllBytes(boldPath) : null);

    public float MeasureWidth(ReadOnlySpan<char> text, float pixelSize, bool bold)
    {
        var face = bold ? _bold ?? _regular : _regular;
        float w = face.Advance(text) * face.ScalePerPixel * pixelSize;
        return bold && _bold == null ? w * 1.05f : w;
    }

    public float LineHeight(float pixelSize, bool bold)
    {
        var face = bold ? _bold ?? _regular : _regular;
        return face.LineHeightUnits * face.ScalePerPixel * pixelSize;
    }

    private sealed unsafe class Face
    {
        private readonly StbTrueType.stbtt_fontinfo _info;
        private readonly Dictionary<int, (int Glyph, int Advance)> _glyphs = new();
        private readonly Dictionary<long, int> _kerning = new();

        public Face(byte[] data)
        {
            _info = StbTrueType.CreateFont(data, 0) ?? throw new InvalidDataException("Not a TrueType font");
            ScalePerPixel = StbTrueType.stbtt_ScaleForPixelHeight(_info, 1f);
            int ascent, descent, lineGap;
            StbTrueType.stbtt_GetFontVMetrics(_info, &ascent, &descent, &lineGap);
            LineHeightUnits = ascent - descent + lineGap;
        }

        public float ScalePerPixel { get; }

        public int LineHeightUnits { get; }

        // The glyph and kerning caches are shared by every game in the process (tests run several at once).
        public long Advance(ReadOnlySpan<char> text)
        {
            lock (_glyphs) return AdvanceLocked(text);
        }

        private long AdvanceLocked(ReadOnlySpan<char> text)
        {
            long total = 0;
            int previous = -1;
            for (int i = 0; i < text.Length; i++)
            {
                int cp = text[i];
                if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                    cp = char.ConvertToUtf32(text[i], text[++i]);
                var (glyph, advance) = Glyph(cp);
                total += advance;
                if (previous >= 0) total += Kern(previous, glyph);
                previous = glyph;
            }
            return total;
        }

        private (int, int) Glyph(int codepoint)
        {
            if (_glyphs.TryGetValue(codepoint, out var g)) return g;
            int glyph = StbTrueType.stbtt_FindGlyphIndex(_info, codepoint);
            int advance, lsb;
            StbTrueType.stbtt_GetGlyphHMetrics(_info, glyph, &advance, &lsb);
            g = (glyph, advance);
            _glyphs[codepoint] = g;
            return g;
        }

        private int Kern(int a, int b)
        {
            long key = ((long)a << 32) | (uint)b;
            if (_kerning.TryGetValue(key, out int k)) return k;
            k = StbTrueType.stbtt_GetGlyphKernAdvance(_info, a, b);
            _kerning[key] = k;
            return k;
        }
    }
}
