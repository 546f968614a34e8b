namespace Jibworks.Engine.Ui;

/// <summary>
/// Metrics without a font file: per-character advances typical of a humanist sans (narrow i and l, wide m and W).
/// Close enough that panels laid out with it still fit when the real font draws them.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float pixelSize, bool bold)
    {
        float em = 0;
        foreach (char c in text) em += Advance(c);
        return em * pixelSize * (bold ? 1.05f : 1f);
    }

    public float LineHeight(float pixelSize, bool bold) => pixelSize * 1.2f;

    private static float Advance(char c) => c switch
    {
        ' ' => 0.26f,
        'i' or 'l' or 'j' or '!' or '.' or ',' or ':' or ';' or '\'' or '|' => 0.24f,
        'f' or 't' or 'r' or 'I' or '(' or ')' or '[' or ']' => 0.34f,
        'm' or 'w' => 0.8f,
        'M' or 'W' => 0.88f,
        >= 'A' and <= 'Z' => 0.64f,
        >= '0' and <= '9' => 0.54f,
        _ => 0.52f,
    };
}
