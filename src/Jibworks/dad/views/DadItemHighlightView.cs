/*
 * Follows the highlight model's on/off event, which Construct hooks up and OnDestroy releases.
 * Sprites, tweens and saved colours share one index, and each event stops a sprite's tween and
 * restores its colour before any new blink starts.
 */
using Jibworks.Core.Config;
using Jibworks.Core.Mvc;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Tweening;

namespace Jibworks.Dad.Views;

/// <summary>Blinks every sprite of the selected part between its own colour and the highlight green.</summary>
public sealed class DadItemHighlightView : Behaviour, IView
{
    private HighlightModel _highlight = null!;
    private SpriteRenderer[] _sprites = Array.Empty<SpriteRenderer>();
    private Color[]? _colors;
    private Tween[] _tweens = Array.Empty<Tween>();

    public void Construct(HighlightModel highlight, DadItemView view)
    {
        _highlight = highlight;
        _sprites = view.AllSprites;
        _tweens = new Tween[_sprites.Length];
        highlight.OnHighlight += OnHighlight;
    }

    protected override void OnDestroy()
    {
        _highlight.OnHighlight -= OnHighlight;
        foreach (var t in _tweens) t.Kill();
    }

    private void OnHighlight(bool on)
    {
        // Colours are saved at the first event only; every later event restores these same values.
        if (_colors == null)
        {
            _colors = new Color[_sprites.Length];
            for (int i = 0; i < _sprites.Length; i++) _colors[i] = _sprites[i].Color;
        }
        for (int i = 0; i < _sprites.Length; i++)
        {
            // Kill comes first, or the endless tween would go on overwriting the restored colour.
            _tweens[i].Kill();
            _sprites[i].Color = _colors[i];
            if (!on) continue;
            // Half the blink time is one way; Yoyo plays it back, so a full cycle takes the whole
            // time.
            _tweens[i] = _sprites[i].TweenColor(ConfigModel.Highlight.HighlightColor, ConfigModel.Highlight.HightlightBlinkTime * 0.5f)
                .SetLoops(-1, LoopType.Yoyo);
        }
    }
}
