namespace Jibworks.Engine.Ui;

/// <summary>
/// Text metrics for layout. The headless default reads the same TrueType files the desktop draws with; the desktop
/// may install its own so that measuring and drawing agree to the pixel (<see cref="TextMeasuring.Current"/>).
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of one line of text (no line breaks) at <paramref name="pixelSize"/>.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float pixelSize, bool bold);

    /// <summary>Distance from one line's top to the next at <paramref name="pixelSize"/>.</summary>
    float LineHeight(float pixelSize, bool bold);
}
