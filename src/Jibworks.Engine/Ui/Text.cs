using System.Numerics;
using Jibworks.Engine.Rendering;

namespace Jibworks.Engine.Ui;

/// <summary>
/// A text in the element's rectangle. <see cref="FontSize"/> is in reference pixels, so it scales with the canvas.
/// It wraps at the rectangle's width when <see cref="Wrap"/> is on, and with <see cref="BestFit"/> picks the largest
/// size between <see cref="MinSize"/> and <see cref="MaxSize"/> that fits the rectangle. Its preferred size (one
/// unwrapped line's width; the wrapped height at the current width) lets a <see cref="ContentSizeFitter"/> fit a
/// panel to it. Lines are broken only when the text, its style or its rectangle change.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private string _value = "";
    private float _fontSize = 24;
    private bool _bold;
    private bool _wrap = true;
    private bool _bestFit;
    private float _minSize = 10, _maxSize = 40;
    private float _lineSpacing = 1f;
    private TextAnchor _alignment = TextAnchor.UpperLeft;

    private readonly TextLayout _layout = new();
    private readonly TextLayout _measure = new();
    private string?[] _lineStrings = new string?[4];
    private string? _laidText;
    private float _laidWidth = float.NaN, _laidHeight = float.NaN, _laidSize;
    private ITextMeasurer? _laidMeasurer;
    private int _styleVersion, _laidStyle = -1;

    public string Value
    {
        get => _value;
        set
        {
            value ??= "";
            if (ReferenceEquals(_value, value) || _value == value) return;
            _value = value;
            Restyle();
        }
    }

    public float FontSize { get => _fontSize; set => Set(ref _fontSize, value); }
    public bool Bold { get => _bold; set => Set(ref _bold, value); }
    public bool Wrap { get => _wrap; set => Set(ref _wrap, value); }
    public bool BestFit { get => _bestFit; set => Set(ref _bestFit, value); }
    public float MinSize { get => _minSize; set => Set(ref _minSize, value); }
    public float MaxSize { get => _maxSize; set => Set(ref _maxSize, value); }

    /// <summary>Multiplier of the font's own line height.</summary>
    public float LineSpacing { get => _lineSpacing; set => Set(ref _lineSpacing, value); }

    public TextAnchor Alignment { get => _alignment; set => Set(ref _alignment, value); }

    public Text()
    {
        RaycastTarget = false;
    }

    /// <summary>The size actually drawn (differs from <see cref="FontSize"/> under best fit).</summary>
    public float DrawnFontSize
    {
        get
        {
            Relayout(RectTransform.Size);
            return _laidSize;
        }
    }

    /// <summary>The lines as laid out for the current rectangle.</summary>
    public TextLayout Layout
    {
        get
        {
            Relayout(RectTransform.Size);
            return _layout;
        }
    }

    /// <summary>Width of one unwrapped line of the text at <see cref="FontSize"/>, height of the wrapped block.</summary>
    public float PreferredWidth
    {
        get
        {
            _measure.Run(_value, TextMeasuring.Current, _fontSize, _bold, float.PositiveInfinity, _lineSpacing);
            return MathF.Ceiling(_measure.Width);
        }
    }

    public float PreferredHeight
    {
        get
        {
            float width = _wrap ? RectTransform.Size.X : float.PositiveInfinity;
            _measure.Run(_value, TextMeasuring.Current, _fontSize, _bold, width <= 0 ? float.PositiveInfinity : width, _lineSpacing);
            return MathF.Ceiling(_measure.Height);
        }
    }

    public float GetMinSize(int axis) => 0;

    public float GetPreferredSize(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;

    public float GetFlexibleSize(int axis) => -1;

    protected internal override void Draw(UiDrawContext context, in RectFrame frame, Color color)
    {
        if (_value.Length == 0) return;
        Relayout(frame.Size);
        var lines = _layout.Lines;
        int a = (int)_alignment;
        float blockTop = (a / 3) switch
        {
            0 => frame.Max.Y,
            1 => frame.Min.Y + (frame.Size.Y + _layout.Height) * 0.5f,
            _ => frame.Min.Y + _layout.Height,
        };
        bool upright = frame.ToScreen.M12 == 0 && frame.ToScreen.M21 == 0;
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Length == 0) continue;
            float x = (a % 3) switch
            {
                0 => frame.Min.X,
                1 => frame.Min.X + (frame.Size.X - line.Width) * 0.5f,
                _ => frame.Max.X - line.Width,
            };
            var m = frame.SinkMatrix(new Vector2(x, blockTop - i * _layout.LineHeight));
            if (upright)
            {
                // Whole pixels keep glyphs crisp.
                m.M31 = MathF.Round(m.M31);
                m.M32 = MathF.Round(m.M32);
            }
            context.Sink.DrawText(LineString(i, line), m, _laidSize, color, _bold);
        }
    }

    private string LineString(int index, TextLine line)
    {
        if (line.Start == 0 && line.Length == _value.Length) return _value;
        return _lineStrings[index] ??= _value.Substring(line.Start, line.Length);
    }

    private void Relayout(Vector2 size)
    {
        var measurer = TextMeasuring.Current;
        if (_laidStyle == _styleVersion && ReferenceEquals(_laidText, _value) && _laidMeasurer == measurer
            && _laidWidth == size.X && (!_bestFit || _laidHeight == size.Y)) return;
        _laidStyle = _styleVersion;
        _laidText = _value;
        _laidMeasurer = measurer;
        _laidWidth = size.X;
        _laidHeight = size.Y;

        float wrapWidth = _wrap && size.X > 0 ? size.X : float.PositiveInfinity;
        float fontSize = _fontSize;
        if (_bestFit) fontSize = FitSize(measurer, size, wrapWidth);
        _laidSize = fontSize;
        _layout.Run(_value, measurer, fontSize, _bold, wrapWidth, _lineSpacing);
        if (_lineStrings.Length < _layout.LineCount) _lineStrings = new string?[_layout.LineCount];
        else Array.Clear(_lineStrings);
    }

    // Largest whole size in [min, max] whose block fits the rectangle; min when none does.
    private float FitSize(ITextMeasurer measurer, Vector2 size, float wrapWidth)
    {
        int lo = (int)MathF.Ceiling(_minSize), hi = (int)MathF.Floor(MathF.Max(_minSize, _maxSize));
        int best = lo;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            _measure.Run(_value, measurer, mid, _bold, wrapWidth, _lineSpacing);
            bool fits = _measure.Height <= size.Y + 0.01f && _measure.Width <= size.X + 0.01f;
            if (fits)
            {
                best = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        return best;
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Restyle();
    }

    private void Restyle()
    {
        _styleVersion++;
        SetLayoutDirty();
    }
}
