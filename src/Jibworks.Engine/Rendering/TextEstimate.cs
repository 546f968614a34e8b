using System.Numerics;

namespace Jibworks.Engine.Rendering;

/// <summary>Text size without a font: lines times height, longest line times a fixed advance (headless layout, culling).</summary>
public static class TextEstimate
{
    /// <summary>Advance of one character as a share of the line height.</summary>
    public const float CharAdvance = 0.5f;

    public static Vector2 Measure(string text, float lineHeight, float advance = CharAdvance)
    {
        int lines = 1, longest = 0, run = 0;
        foreach (char c in text)
        {
            if (c == '\n') { lines++; run = 0; continue; }
            longest = Math.Max(longest, ++run);
        }
        return new Vector2(longest * lineHeight * advance, lines * lineHeight);
    }
}
