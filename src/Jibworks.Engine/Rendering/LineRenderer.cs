using System.Numerics;

namespace Jibworks.Engine.Rendering;

/// <summary>
/// A strip through a list of points: ropes, springs, crawler tracks. Width and colour run along the line by distance
/// from the first point (0) to the last (1): width from <see cref="WidthCurve"/> (or start to end width) times
/// <see cref="WidthMultiplier"/>, colour from <see cref="ColorGradient"/>. Points live in fixed buffers that only grow,
/// so ropes can rewrite every point each frame without allocating.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector2[] _positions = new Vector2[4];
    private int _count;
    private readonly Gradient _gradient = new(Color.White, Color.White);

    // Per-draw scratch, grown with the point count.
    private Vector2[] _world = new Vector2[4];
    private float[] _widths = new float[4];
    private Color[] _colors = new Color[4];

    public int PositionCount
    {
        get => _count;
        set
        {
            int n = Math.Max(0, value);
            EnsureCapacity(n);
            // New points start at the origin, as a freshly sized line has them.
            for (int i = _count; i < n; i++) _positions[i] = Vector2.Zero;
            _count = n;
        }
    }

    /// <summary>True: points are world positions. False: points are local to the object and follow its transform.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Join the last point back to the first.</summary>
    public bool Loop { get; set; }

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Replaces start and end width when set: width at 0..1 along the line, times the multiplier.</summary>
    public FloatCurve? WidthCurve { get; set; }

    public float WidthMultiplier { get; set; } = 1f;

    /// <summary>The line's own gradient: edit it in place, or assign one to copy its keys in.</summary>
    public Gradient ColorGradient
    {
        get => _gradient;
        set => _gradient.CopyFrom(value);
    }

    /// <summary>Colour at the first point; setting it makes the gradient a plain start-to-end blend.</summary>
    public Color StartColor
    {
        get => _gradient.Evaluate(0);
        set => _gradient.SetTwo(value, EndColor);
    }

    /// <summary>Colour at the last point; setting it makes the gradient a plain start-to-end blend.</summary>
    public Color EndColor
    {
        get => _gradient.Evaluate(1);
        set => _gradient.SetTwo(StartColor, value);
    }

    /// <summary>Optional picture laid along the line (its width across, its length along).</summary>
    public Sprite? Texture { get; set; }

    public LineTextureMode TextureMode { get; set; } = LineTextureMode.Stretch;

    public void SetPosition(int index, Vector2 position)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        _positions[index] = position;
    }

    public void SetPosition(int index, Vector3 position) => SetPosition(index, new Vector2(position.X, position.Y));

    public Vector2 GetPosition(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        return _positions[index];
    }

    /// <summary>Replace all points; the count becomes the span's length.</summary>
    public void SetPositions(ReadOnlySpan<Vector2> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(_positions);
    }

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        for (int i = 0; i < positions.Length; i++) _positions[i] = new Vector2(positions[i].X, positions[i].Y);
    }

    /// <summary>The current points (local or world, as <see cref="UseWorldSpace"/> says).</summary>
    public ReadOnlySpan<Vector2> Positions => new(_positions, 0, _count);

    /// <summary>Width at <paramref name="t"/> in 0..1 along the line.</summary>
    public float WidthAt(float t) => (WidthCurve?.Evaluate(t) ?? StartWidth + (EndWidth - StartWidth) * t) * WidthMultiplier;

    public override bool TryGetWorldBounds(out Vector2 min, out Vector2 max)
    {
        min = max = default;
        if (_count < 2) return false;
        var points = WorldPoints();
        min = max = points[0];
        for (int i = 1; i < points.Length; i++)
        {
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }
        float pad = MaxHalfWidth() * 2f; // miter joins reach past half the width
        min -= new Vector2(pad);
        max += new Vector2(pad);
        return true;
    }

    public override void Draw(IDrawSink sink)
    {
        if (_count < 2) return;
        var points = WorldPoints();
        FillWidthsAndColors(points);
        sink.DrawLine(points, new ReadOnlySpan<float>(_widths, 0, _count), new ReadOnlySpan<Color>(_colors, 0, _count),
            Texture, TextureMode == LineTextureMode.Tile, Loop);
    }

    /// <summary>
    /// Width and colour of every point at its share of the line's length (the closing piece of a loop counts too);
    /// a line of zero length falls back to the point index.
    /// </summary>
    internal void FillWidthsAndColors(ReadOnlySpan<Vector2> points)
    {
        int n = points.Length;
        float total = 0;
        for (int i = 1; i < n; i++) total += Vector2.Distance(points[i - 1], points[i]);
        if (Loop) total += Vector2.Distance(points[n - 1], points[0]);

        float along = 0;
        for (int i = 0; i < n; i++)
        {
            if (i > 0) along += Vector2.Distance(points[i - 1], points[i]);
            float t = total > 1e-6f ? along / total : (n > 1 ? (float)i / (n - 1) : 0f);
            _widths[i] = WidthAt(t);
            _colors[i] = _gradient.Evaluate(t);
        }
    }

    internal ReadOnlySpan<Color> LastColors => new(_colors, 0, _count);

    internal ReadOnlySpan<float> LastWidths => new(_widths, 0, _count);

    private ReadOnlySpan<Vector2> WorldPoints()
    {
        if (UseWorldSpace) return new ReadOnlySpan<Vector2>(_positions, 0, _count);
        var m = Transform.LocalToWorld;
        for (int i = 0; i < _count; i++) _world[i] = Vector2.Transform(_positions[i], m);
        return new ReadOnlySpan<Vector2>(_world, 0, _count);
    }

    private float MaxHalfWidth()
    {
        float w = MathF.Max(MathF.Abs(WidthAt(0)), MathF.Abs(WidthAt(1)));
        if (WidthCurve != null)
            foreach (var k in WidthCurve.Keys) w = MathF.Max(w, MathF.Abs(k.Value * WidthMultiplier));
        return w * 0.5f;
    }

    private void EnsureCapacity(int n)
    {
        if (n <= _positions.Length) return;
        int size = Math.Max(n, _positions.Length * 2);
        Array.Resize(ref _positions, size);
        Array.Resize(ref _world, size);
        Array.Resize(ref _widths, size);
        Array.Resize(ref _colors, size);
    }
}
