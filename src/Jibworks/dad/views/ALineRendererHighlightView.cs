using Jibworks.Core.Config;
using Jibworks.Core.Mvc;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Tweening;

namespace Jibworks.Dad.Views;

/// <summary>
/// Blinks a line (a rope's or a spring's sketch) while it is the selected one: the whole line, both ends together,
/// eases to the highlight green and back, and is its own colour again the moment the highlight ends. The sketch
/// view that draws the line supplies it.
/// </summary>
public abstract class ALineRendererHighlightView : Behaviour, IView
{
    private HighlightModel _highlight = null!;
    private Color _startColor;
    private Tween _highlightSeq;
    private Func<Color> _getColor = null!;
    private Action<Color> _setColor = null!;

    /// <summary>The line to blink.</summary>
    protected abstract LineRenderer Lr { get; }

    public void Construct(HighlightModel highlight)
    {
        _highlight = highlight;
        // Made once: a blink that starts allocates nothing but its tween.
        _getColor = () => Lr.StartColor;
        _setColor = c => Lr.ColorGradient.SetTwo(c, c);
        _highlight.OnHighlight += OnHighlight;
    }

    protected override void OnDestroy()
    {
        if (_highlight != null) _highlight.OnHighlight -= OnHighlight;
        _highlightSeq.Kill();
    }

    private void OnHighlight(bool on)
    {
        if (on)
        {
            // Asked again while blinking: the remembered colour is the line's own, not a shade of green.
            if (_highlightSeq.IsActive) return;
            _startColor = Lr.StartColor;
            var runner = SceneObject.Scene?.Tweens ?? Tweens.Runner;
            if (runner == null) return;
            _highlightSeq = runner.To(_getColor, _setColor, ConfigModel.Highlight.HighlightColor, ConfigModel.Highlight.HightlightBlinkTime * 0.5f)
                .SetLoops(-1, LoopType.Yoyo)
                .SetTarget(this);
            return;
        }
        if (!_highlightSeq.IsActive) return;
        _highlightSeq.Kill();
        _setColor(_startColor);
    }
}
