using Jibworks.Core.Config;
using Jibworks.Core.Mvc;
using Jibworks.Dad;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Timing;

namespace Jibworks.Creator;

/// <summary>
/// Blinks a rope's or spring's line while its panel is open: it switches between white and the highlight colour
/// every half blink, and is white again when the highlight ends.
/// </summary>
public sealed class LineHighlightView : Behaviour, IView
{
    private HighlightModel _highlight = null!;
    private LineRenderer _lr = null!;
    private float _clock;

    public void Construct(HighlightModel highlight)
    {
        _highlight = highlight;
        _lr = SceneObject.GetComponent<LineRenderer>()!;
        _highlight.OnHighlight += HighlightModel_OnHighlight;
    }

    protected override void OnDestroy() => _highlight.OnHighlight -= HighlightModel_OnHighlight;

    private void HighlightModel_OnHighlight(bool on)
    {
        _clock = 0;
        if (!on) _lr.ColorGradient.SetTwo(Color.White, Color.White);
    }

    protected override void Update()
    {
        if (!_highlight.IsHighlighted) return;
        _clock += Time.DeltaTime;
        bool lit = (int)(_clock / ConfigModel.Highlight.HightlightBlinkTimeHalf) % 2 == 0;
        var c = lit ? ConfigModel.Highlight.HighlightColor : Color.White;
        _lr.ColorGradient.SetTwo(c, c);
    }
}
