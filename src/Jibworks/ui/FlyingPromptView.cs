/*
 * Runs one prompt from set-up to its own destruction. Author supplies the controls and Construct
 * fills them from Settings; both must come before the first enable, which reads the delay to
 * choose between a timed wait, an immediate exit and staying put. The timer, the close button and
 * outside callers all end in FlyOut, which goes through only once and destroys the scene object
 * when its move completes.
 */
using System.Collections;
using System.Numerics;
using Jibworks.Core.Config;
using Jibworks.Engine.Core;
using Jibworks.Engine.Routines;
using Jibworks.Engine.Tweening;
using Jibworks.Engine.Ui;

namespace Jibworks.Ui;

/// <summary>
/// A prompt placed in the world that floats up and fades away, or stays until closed. Used for hints over
/// parts and cargo.
/// </summary>
public sealed class FlyingPromptView : Behaviour
{
    public const float RiseDistance = 2f;
    public const float RiseTime = 1f;
    public const float FlyOutDistance = 15f;

    private Text _msgTxt = null!;
    private Button? _closeBtn;
    private Button? _actionBtn;
    private Text? _actionLabel;
    private float _delay;
    private bool _started;
    private bool _flyingOut;
    private Routine? _waiting;

    /// <summary>
    /// Raised by the close button, not the action button, and after OnFlyOut when that click starts
    /// the exit. A click during the exit raises it again.
    /// </summary>
    public event Action? OnClick;
    public event Action? OnFlyOut;

    public sealed class Settings
    {
        public Vector3 Pos;
        public string Msg = string.Empty;
        /// <summary>&gt; 0: float up and fly out after this long; 0: fly out at once; &lt; 0: stay until closed.</summary>
        public float Delay;
        public float Width;
        public string? BtnTxt;
        public Action? BtnClb;
    }

    public void Author(Text msgTxt, Button? closeBtn, Button? actionBtn, Text? actionLabel)
    {
        _msgTxt = msgTxt;
        _closeBtn = closeBtn;
        _actionBtn = actionBtn;
        _actionLabel = actionLabel;
    }

    public bool IsFlyingOut => _flyingOut;

    public bool HasActionButton => _actionBtn != null;

    public void Construct(Settings settings)
    {
        _delay = settings.Delay;
        SetMsg(settings.Msg);
        if (string.IsNullOrEmpty(settings.BtnTxt))
        {
            // Without a label the button goes together with its parent object, so no empty holder
            // is left in the panel.
            if (_actionBtn != null)
                SceneObject.Destroy(_actionBtn.Transform.Parent?.SceneObject ?? _actionBtn.SceneObject);
            _actionBtn = null;
            _actionLabel = null;
        }
        else if (_actionBtn != null)
        {
            if (_actionLabel != null) _actionLabel.Value = settings.BtnTxt;
            var callback = settings.BtnClb;
            _actionBtn.OnClick += () => callback?.Invoke();
        }
        Reposition(settings.Pos);
        // Zero or a negative width keeps the authored one.
        if (settings.Width > 0) SetWidth(settings.Width);
    }

    protected override void Awake()
    {
        if (_closeBtn != null) _closeBtn.OnClick += Close;
    }

    public void SetMsg(string msg) => _msgTxt.Value = msg;

    public void Reposition(Vector3 pos) => Transform.Position = pos;

    /// <summary>
    /// With a text width of 300 and 20 of horizontal padding in total, an enabled layout's panel
    /// becomes 320 wide; otherwise the text itself becomes 300.
    /// </summary>
    public void SetWidth(float width)
    {
        var rt = _msgTxt.RectTransform;
        // Inside a layout the panel hands its width to the text, so the panel is widened around the text instead.
        if (rt.Transform.Parent?.SceneObject is { } holder && holder.GetComponent<LayoutGroup>() is { Enabled: true } group
            && holder.GetComponent<RectTransform>() is { } holderRt)
            holderRt.SizeDelta = holderRt.SizeDelta with { X = width + group.Padding.Horizontal };
        else
            rt.SizeDelta = rt.SizeDelta with { X = width };
    }

    public void SetWordWrapping(bool enable) => _msgTxt.Wrap = enable;

    protected override void OnEnable()
    {
        // Disabling and enabling the prompt again must not start a second wait.
        if (_started) return;
        _started = true;
        if (_delay > 0) _waiting = StartRoutine(RiseThenFlyOut());
        else if (_delay == 0) FlyOut();
    }

    private IEnumerator RiseThenFlyOut()
    {
        // The rise runs alongside the wait. With a delay of 3 it climbs 2 units in the first
        // second, then hangs for two more.
        Transform.TweenMoveY(Transform.Position.Y + RiseDistance, RiseTime).SetEase(Ease.OutCubic);
        yield return new WaitForSeconds(_delay);
        FlyOut();
    }

    private void Close()
    {
        _waiting?.Stop();
        FlyOut();
        OnClick?.Invoke();
    }

    public void FlyOut()
    {
        if (_flyingOut) return;
        // Set before the event, so a handler that calls FlyOut again returns at once.
        _flyingOut = true;
        OnFlyOut?.Invoke();
        float fade = ConfigModel.Ui.FlyingPrompt.FadeTime;
        // A delay shorter than RiseTime leaves the rise still running, and it would compete with
        // the exit for the same Y.
        Transform.KillTweens();
        _msgTxt.TweenFade(0.25f, fade);
        Transform.TweenMoveY(Transform.Position.Y + FlyOutDistance, fade)
            .OnComplete(() => SceneObject.Destroy(SceneObject));
    }
}
