using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Ui;

namespace Jibworks.Ui;

/// <summary>
/// Dims the screen behind a dialog and keeps taps off what lies under it. It sits inside the dialog, so it comes
/// and goes with it, but holds still over the whole screen while the dialog slides, fading with the dialog's
/// distance from the middle of the screen. Dialogs rest near the middle, anchored at the centre.
/// </summary>
public sealed class DialogShade : Behaviour
{
    /// <summary>Extra cover on every side: the dialog's slide tween runs after this frame's placement.</summary>
    private const float Margin = 400;

    private RectTransform _panel = null!;
    private Graphic _graphic = null!;
    private float _alpha;

    public void Author(RectTransform panel, Graphic graphic, float alpha)
    {
        _panel = panel;
        _graphic = graphic;
        _alpha = alpha;
    }

    protected override void OnEnable() => Cover();

    protected override void LateUpdate() => Cover();

    public void Cover()
    {
        var rt = _graphic.RectTransform;
        var canvas = _panel.Canvas;
        var screen = canvas != null ? canvas.Size : new Vector2(1280, 720);
        rt.AnchoredPosition = -_panel.AnchoredPosition;
        rt.SizeDelta = screen + new Vector2(2 * Margin);
        float travel = (_panel.Height + screen.Y) * 0.5f;
        float away = travel > 0 ? Math.Clamp(MathF.Abs(_panel.AnchoredPosition.Y) / travel, 0f, 1f) : 0f;
        _graphic.Color = _graphic.Color.WithAlpha(_alpha * (1 - away));
    }
}
