using System.Collections;
using Jibworks.Engine.Core;
using Jibworks.Engine.Input;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Routines;
using Jibworks.Engine.Tweening;
using Jibworks.Engine.Ui;
using Jibworks.Ui.Layout;
using Jibworks.Ui.Templates;

namespace Jibworks.Ui;

/// <summary>
/// The message panel: drops in from the top edge, stays a few seconds, slides back out. A new message restarts it;
/// tapping it sends it away at once. It comes to rest where no control is (<see cref="ScreenControl"/>): under
/// the garage's top row rather than over its ropes and springs, as wide as the free room allows.
/// </summary>
public sealed class MsgPanelView : Behaviour
{
    public const float SlideTime = 2f;
    public const float StayTime = 5f;

    private Text _msgTxt = null!;
    private Button? _button;
    private RectTransform? _rt;
    private float _initPos;
    private bool _hasInitPos;
    private Sequence _showSeq;
    private Routine? _showRoutine;
    private readonly List<ScreenControl> _controlsFound = new();
    private readonly List<RectangleF> _controls = new();

    /// <summary>Authored parts; set by the template.</summary>
    public void Author(Text msgTxt, Button button)
    {
        _msgTxt = msgTxt;
        _button = button;
    }

    public string Message => _msgTxt.Value;

    public Text MsgTxt => _msgTxt;

    /// <summary>The authored anchored y the panel settles at.</summary>
    public float RestY => _hasInitPos ? _initPos : Rt.AnchoredPosition.Y;

    public bool IsAnimating => _showSeq.IsActive || _showRoutine is { IsDone: false };

    private RectTransform Rt => _rt ??= SceneObject.GetComponent<RectTransform>()!;

    protected override void Awake()
    {
        if (_button != null) _button.OnClick += OnTap;
    }

    /// <summary>
    /// Where a message rests on this screen (pixels, origin top-left; the height is the room kept for it): at the top
    /// of the highest room clear of the controls under <paramref name="canvas"/>, or at the top of the screen.
    /// </summary>
    public static RectangleF Slot(Canvas canvas, List<ScreenControl> found, List<RectangleF> controls)
    {
        float scale = canvas.ScaleFactor;
        var screen = new RectangleF(0, 0, Screen.Width, Screen.Height);
        controls.Clear();
        ScreenControl.Collect(canvas.SceneObject, found, controls);
        var slot = ScreenLayout.MessageSlot(screen, controls, MsgPanelTemplate.MinWidth * scale, MsgPanelTemplate.Width * scale,
            MsgPanelTemplate.ReservedHeight * scale, MsgPanelTemplate.TopMargin * scale);
        float w = MathF.Min(MsgPanelTemplate.Width * scale, screen.Width);
        return slot ?? new RectangleF((screen.Width - w) * 0.5f, MsgPanelTemplate.TopMargin * scale, w, MsgPanelTemplate.ReservedHeight * scale);
    }

    public void ShowMsg(string msg)
    {
        _msgTxt.Value = msg;
        if (!_hasInitPos)
        {
            _initPos = Rt.AnchoredPosition.Y;
            _hasInitPos = true;
        }
        FitToSlot();
        // The old animation must not finish (and deactivate the panel) while the new one waits for the layout.
        _showSeq.Kill();
        _showRoutine?.Stop();
        Rt.AnchoredPosition = Rt.AnchoredPosition with { Y = Rt.Height };
        // Messages often answer a press inside a dialog: they belong in front of it.
        Transform.SetAsLastSibling();
        SceneObject.SetActive(true);
        _showRoutine = StartRoutine(ShowAfterLayout());
    }

    /// <summary>Rest in the message slot: the panel hangs from the slot's top, centred on it, as wide as it.</summary>
    private void FitToSlot()
    {
        var canvas = Rt.Canvas;
        if (canvas == null) return;
        float scale = canvas.ScaleFactor;
        var slot = Slot(canvas, _controlsFound, _controls);
        Rt.SizeDelta = Rt.SizeDelta with { X = slot.Width / scale };
        Rt.AnchoredPosition = Rt.AnchoredPosition with { X = (slot.X + slot.Width * 0.5f - Screen.Width * 0.5f) / scale };
        _initPos = -slot.Y / scale;
    }

    private IEnumerator ShowAfterLayout()
    {
        // The panel fits its height to the new text during this frame's layout.
        yield return WaitForEndOfFrame.Instance;
        _showSeq.Kill();
        Rt.AnchoredPosition = Rt.AnchoredPosition with { Y = Rt.Height };
        _showSeq = Tweens.Sequence()
            .Append(Rt.TweenAnchorPosY(_initPos, SlideTime).SetEase(Ease.OutCubic))
            .AppendInterval(StayTime)
            .Append(Rt.TweenAnchorPosY(Rt.Height, SlideTime).SetEase(Ease.InCubic))
            .OnComplete(() => SceneObject.SetActive(false));
    }

    private void OnTap()
    {
        _showRoutine?.Stop();
        _showSeq.Kill();
        _showSeq = Tweens.Sequence()
            .Append(Rt.TweenAnchorPosY(Rt.Height, SlideTime).SetEase(Ease.InCubic))
            .OnComplete(() => SceneObject.SetActive(false));
    }
}
