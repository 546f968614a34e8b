using Jibworks.Engine.Core;
using Jibworks.Engine.Tweening;
using Jibworks.Engine.Ui;

namespace Jibworks.Ui;

/// <summary>A slider with its value written beside it, as a whole percentage by default.</summary>
public sealed class FillSliderView : Behaviour
{
    private Text? _fillTxt;
    private bool _usePerc = true;
    private Slider? _slider;

    public void Author(Text? fillTxt, bool usePerc = true)
    {
        _fillTxt = fillTxt;
        _usePerc = usePerc;
    }

    public Slider Slider => _slider ??= SceneObject.GetComponent<Slider>()!;

    protected override void OnEnable()
    {
        if (_fillTxt == null) return;
        UpdateText(Slider.Value);
        Slider.OnValueChanged -= UpdateText;
        Slider.OnValueChanged += UpdateText;
    }

    protected override void OnDisable()
    {
        if (_slider != null) _slider.OnValueChanged -= UpdateText;
    }

    public void SetValue(float value) => Slider.TweenValue(value, 1f);

    /// <summary>0.125 → "12%", 0.375 → "38%": halves go to the even neighbour.</summary>
    public static string Format(float value, bool usePerc) =>
        usePerc ? Math.Round(value * 100, MidpointRounding.ToEven) + "%" : value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void UpdateText(float value)
    {
        if (_fillTxt != null) _fillTxt.Value = Format(value, _usePerc);
    }
}
