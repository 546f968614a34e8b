namespace Jibworks.Engine.Ui;

/// <summary>
/// Breaks a text into lines: at '\n' always, and, with a width limit, at the last space that fits (a word longer
/// than the width is cut between characters). Reuses its line buffer.
/// </summary>
public sealed class TextLayout
{
    private TextLine[] _lines = new TextLine[4];

    public int LineCount { get; private set; }

    public float Width { get; private set; }

    public float Height { get; private set; }

    public float LineHeight { get; private set; }

    public ReadOnlySpan<TextLine> Lines => _lines.AsSpan(0, LineCount);

    /// <summary>Lay out <paramref name="text"/>; <paramref name="maxWidth"/> of infinity means no wrapping.</summary>
    public void Run(string text, ITextMeasurer measurer, float pixelSize, bool bold, float maxWidth, float lineSpacing)
    {
        LineCount = 0;
        Width = 0;
        LineHeight = measurer.LineHeight(pixelSize, bold) * lineSpacing;
        int start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            BreakParagraph(text, start, i - start, measurer, pixelSize, bold, maxWidth);
            start = i + 1;
        }
        Height = LineCount == 0 ? 0 : LineHeight * LineCount;
    }

    private void BreakParagraph(string text, int start, int length, ITextMeasurer m, float size, bool bold, float maxWidth)
    {
        var span = text.AsSpan(start, length);
        float full = m.MeasureWidth(span, size, bold);
        if (full <= maxWidth || length == 0)
        {
            Add(start, length, full);
            return;
        }
        int lineStart = 0;
        while (lineStart < length)
        {
            // Skip the spaces a break left at the start of the next line.
            while (lineStart < length && span[lineStart] == ' ') lineStart++;
            if (lineStart >= length) break;
            int end = lineStart, lastFit = -1;
            float lastFitWidth = 0;
            while (end < length)
            {
                int wordEnd = end;
                while (wordEnd < length && span[wordEnd] == ' ') wordEnd++;
                while (wordEnd < length && span[wordEnd] != ' ') wordEnd++;
                float w = m.MeasureWidth(span[lineStart..wordEnd].TrimEnd(' '), size, bold);
                if (w > maxWidth) break;
                lastFit = wordEnd;
                lastFitWidth = w;
                end = wordEnd;
            }
            if (lastFit < 0)
            {
                // Not even one word fits: cut it where the width runs out (at least one character).
                int cut = lineStart + 1;
                while (cut < length && span[cut] != ' ' && m.MeasureWidth(span[lineStart..(cut + 1)], size, bold) <= maxWidth) cut++;
                Add(start + lineStart, cut - lineStart, m.MeasureWidth(span[lineStart..cut], size, bold));
                lineStart = cut;
                continue;
            }
            int trimmed = lastFit;
            while (trimmed > lineStart && span[trimmed - 1] == ' ') trimmed--;
            Add(start + lineStart, trimmed - lineStart, lastFitWidth);
            lineStart = lastFit;
        }
    }

    private void Add(int start, int length, float width)
    {
        if (LineCount == _lines.Length) Array.Resize(ref _lines, _lines.Length * 2);
        _lines[LineCount++] = new TextLine(start, length, width);
        if (width > Width) Width = width;
    }
}
