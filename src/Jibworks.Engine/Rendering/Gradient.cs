namespace Jibworks.Engine.Rendering;

/// <summary>
/// Colour along 0..1 from up to eight colour keys and eight alpha keys, evaluated separately and combined.
/// Keys are kept sorted by time in fixed storage, so a rope can re-key its load colouring every frame without allocating.
/// Without keys the gradient is opaque white.
/// </summary>
public sealed class Gradient
{
    public const int MaxKeys = 8;

    private readonly GradientColorKey[] _colors = new GradientColorKey[MaxKeys];
    private readonly GradientAlphaKey[] _alphas = new GradientAlphaKey[MaxKeys];
    private int _colorCount;
    private int _alphaCount;

    public Gradient() { }

    /// <summary>Two keys: <paramref name="start"/> at 0 and <paramref name="end"/> at 1, alpha included.</summary>
    public Gradient(Color start, Color end) => SetTwo(start, end);

    public GradientMode Mode { get; set; } = GradientMode.Blend;

    public ReadOnlySpan<GradientColorKey> ColorKeys => new(_colors, 0, _colorCount);

    public ReadOnlySpan<GradientAlphaKey> AlphaKeys => new(_alphas, 0, _alphaCount);

    /// <summary>Replace all keys; extra keys beyond eight are dropped, the rest sorted by time.</summary>
    public void SetKeys(ReadOnlySpan<GradientColorKey> colorKeys, ReadOnlySpan<GradientAlphaKey> alphaKeys)
    {
        _colorCount = Math.Min(colorKeys.Length, MaxKeys);
        colorKeys[.._colorCount].CopyTo(_colors);
        _alphaCount = Math.Min(alphaKeys.Length, MaxKeys);
        alphaKeys[.._alphaCount].CopyTo(_alphas);
        SortColors();
        SortAlphas();
    }

    /// <summary>A plain two-colour gradient, start to end.</summary>
    public void SetTwo(Color start, Color end)
    {
        _colors[0] = new GradientColorKey(start, 0);
        _colors[1] = new GradientColorKey(end, 1);
        _alphas[0] = new GradientAlphaKey(start.A, 0);
        _alphas[1] = new GradientAlphaKey(end.A, 1);
        _colorCount = _alphaCount = 2;
    }

    public void CopyFrom(Gradient other)
    {
        if (ReferenceEquals(other, this)) return;
        Mode = other.Mode;
        SetKeys(other.ColorKeys, other.AlphaKeys);
    }

    public Color Evaluate(float time)
    {
        float t = Math.Clamp(time, 0f, 1f);
        Color rgb = _colorCount == 0 ? Color.White : EvaluateColor(t);
        float a = _alphaCount == 0 ? 1f : EvaluateAlpha(t);
        return new Color(rgb.R, rgb.G, rgb.B, a);
    }

    private Color EvaluateColor(float t)
    {
        if (t <= _colors[0].Time) return _colors[0].Color;
        for (int i = 1; i < _colorCount; i++)
        {
            var b = _colors[i];
            if (t > b.Time) continue;
            if (Mode == GradientMode.Fixed) return b.Color;
            var a = _colors[i - 1];
            float span = b.Time - a.Time;
            return span <= 0 ? b.Color : Color.LerpUnclamped(a.Color, b.Color, (t - a.Time) / span);
        }
        return _colors[_colorCount - 1].Color;
    }

    private float EvaluateAlpha(float t)
    {
        if (t <= _alphas[0].Time) return _alphas[0].Alpha;
        for (int i = 1; i < _alphaCount; i++)
        {
            var b = _alphas[i];
            if (t > b.Time) continue;
            if (Mode == GradientMode.Fixed) return b.Alpha;
            var a = _alphas[i - 1];
            float span = b.Time - a.Time;
            return span <= 0 ? b.Alpha : a.Alpha + (b.Alpha - a.Alpha) * (t - a.Time) / span;
        }
        return _alphas[_alphaCount - 1].Alpha;
    }

    // Insertion sorts: at most eight keys, usually already in order, and stable for keys sharing a time.
    private void SortColors()
    {
        for (int i = 1; i < _colorCount; i++)
        {
            var k = _colors[i];
            int j = i - 1;
            while (j >= 0 && _colors[j].Time > k.Time) { _colors[j + 1] = _colors[j]; j--; }
            _colors[j + 1] = k;
        }
    }

    private void SortAlphas()
    {
        for (int i = 1; i < _alphaCount; i++)
        {
            var k = _alphas[i];
            int j = i - 1;
            while (j >= 0 && _alphas[j].Time > k.Time) { _alphas[j + 1] = _alphas[j]; j--; }
            _alphas[j + 1] = k;
        }
    }
}
