/*
 * Drives one lamp's sprite colour from two independent states, lit and blinking. Both setters meet
 * in the resting colour: SetActive chooses it, and SetBlink shows it steadily or fades around it
 * in an endless tween.
 */
using Jibworks.Core.Config;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Tweening;

namespace Jibworks.Ground;

/// <summary>A lamp of a ground switch, lit while the lever is on its side; it blinks while the crane stands at the switch.</summary>
public sealed class SideLightView : Behaviour
{
    public static readonly Color LitColor = Color.FromHex("#9be07c");
    public static readonly Color OffColor = Color.FromHex("#5d6771");

    private ContactSideType _contactSideType;
    private SpriteRenderer _sr = null!;
    /// <summary>
    /// The colour the lamp rests at and returns to after each blink; the renderer's own colour
    /// until the first SetActive.
    /// </summary>
    private Color _initColor;
    private Sequence _blinkSeq;
    private bool _blinking;

    public ContactSideType ContactSideType => _contactSideType;

    public bool IsLit { get; private set; }

    public bool IsBlinking => _blinking;

    public void Author(ContactSideType side, SpriteRenderer sr)
    {
        _contactSideType = side;
        _sr = sr;
    }

    protected override void Awake() => _initColor = _sr.Color;

    public void SetActive(bool lit)
    {
        IsLit = lit;
        _initColor = lit ? LitColor : OffColor;
        // A running blink was built with the old colour, so it is restarted to take up the new
        // one.
        if (!_blinking) _sr.Color = _initColor;
        else SetBlink(true);
    }

    public void SetBlink(bool on)
    {
        _blinkSeq.Kill();
        _blinking = on;
        // Killing a blink midway can leave the lamp half faded, so the full colour is put back
        // first.
        _sr.Color = _initColor;
        if (!on) return;
        float t = ConfigModel.Ground.BlinkTime;
        // One cycle takes twice BlinkTime: at 0.5 s, half a second out and half a second back.
        _blinkSeq = Tweens.Sequence()
            .Append(_sr.TweenColor(_initColor.WithAlpha(0f), t))
            .Append(_sr.TweenColor(_initColor, t))
            .SetLoops(-1)
            .SetTarget(this);
    }

    protected override void OnDestroy() => _blinkSeq.Kill();
}
