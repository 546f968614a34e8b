namespace Jibworks.Engine.Rendering;

/// <summary>
/// A value along 0..1 through keys joined by straight pieces (line widths). Outside the keys the end values hold;
/// a curve without keys reads 1.
/// </summary>
public sealed class FloatCurve
{
    private CurveKey[] _keys;

    public FloatCurve(params CurveKey[] keys)
    {
        _keys = (CurveKey[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public static FloatCurve Constant(float value) => new(new CurveKey(0, value), new CurveKey(1, value));

    public static FloatCurve Linear(float start, float end) => new(new CurveKey(0, start), new CurveKey(1, end));

    public ReadOnlySpan<CurveKey> Keys => _keys;

    public FloatCurve Clone() => new(_keys);

    public float Evaluate(float time)
    {
        var keys = _keys;
        if (keys.Length == 0) return 1f;
        if (time <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            var b = keys[i];
            if (time > b.Time) continue;
            var a = keys[i - 1];
            float span = b.Time - a.Time;
            return span <= 0 ? b.Value : a.Value + (b.Value - a.Value) * (time - a.Time) / span;
        }
        return keys[^1].Value;
    }
}
