using System.Collections;
using Jibworks.Engine.Core;
using Jibworks.Engine.Routines;
using Jibworks.Engine.Tweening;
using Jibworks.Engine.Ui;

namespace Jibworks.Ui;

/// <summary>
/// The message panel: drops in from the top edge, stays a few seconds, slides back out. A new message restarts it;
/// tapping it sends it away at once.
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

    public void ShowMsg(string msg)
    {
        _msgTxt.Value = msg;
        if (!_hasInitPos)
        {
            _initPos = Rt.AnchoredPosition.Y;
            _hasInitPos = true;
        }
        // The old animation must not finish (and deactivate the panel) while the new one waits for the layout.
        _showSeq.Kill();
        _showRoutine?.Stop();
        Rt.AnchoredPosition = Rt.AnchoredPosition with { Y = Rt.Height };
        // Messages often answer a press inside a dialog: they belong in front of it.
        Transform.SetAsLastSibling();
        SceneObject.SetActive(true);
        _showRoutine = StartRoutine(ShowAfterLayout());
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
