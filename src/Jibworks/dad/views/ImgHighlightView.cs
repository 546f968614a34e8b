using Jibworks.Core.Config;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Tweening;
using Jibworks.Engine.Ui;

namespace Jibworks.Dad.Views;

/// <summary>
/// Blinks an interface image between its own colour and a chosen one, half a blink each way, to point the player
/// at it (a button the tutorial wants pressed, say). Off, it is its own colour again at once.
/// </summary>
public sealed class ImgHighlightView : Behaviour
{
    private Image _img = null!;
    private Color _initColor = Color.White;
    private Color _toColor = ConfigModel.Highlight.HighlightColor;
    private Tween _highlightSeq;
    private bool _colorsSet;

    /// <summary>The image to blink; by default the one on this object.</summary>
    public void Author(Image img) => _img = img;

    public bool IsHighlighted => _highlightSeq.IsActive;

    protected override void Awake() => _img ??= SceneObject.GetComponent<Image>()!;

    /// <summary>Remember the image's colour as it is now and the colour to blink to.</summary>
    public void InitColors(Color toColor)
    {
        _img ??= SceneObject.GetComponent<Image>()!;
        _initColor = _img.Color;
        _toColor = toColor;
        _colorsSet = true;
    }

    public void SetHighlighted(bool isHighlighted)
    {
        _img ??= SceneObject.GetComponent<Image>()!;
        if (!_colorsSet) InitColors(_toColor);
        _highlightSeq.Kill();
        _img.Color = _initColor;
        if (!isHighlighted) return;
        // Restarted from the image's own colour, even when it was already blinking.
        _highlightSeq = _img.TweenColor(_toColor, ConfigModel.Highlight.HightlightBlinkTimeHalf).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDestroy() => _highlightSeq.Kill();
}
