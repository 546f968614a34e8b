using System.Globalization;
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

    /// <summary>
    /// 0.125 → "12%", 0.375 → "38%": halves go to the even neighbour. The product is taken in single precision, the
    /// slider's own, so 0.165 is the half 16.5 and shows "16%".
    /// </summary>
    public static string Format(float value, bool usePerc) => usePerc
        ? ((int)MathF.Round(value * 100f, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture) + "%"
        : value.ToString(CultureInfo.InvariantCulture);

    private void UpdateText(float value)
    {
        if (_fillTxt != null) _fillTxt.Value = Format(value, _usePerc);
    }
}
