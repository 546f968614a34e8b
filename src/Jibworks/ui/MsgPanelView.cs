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
    private RectTransform _rt = null!;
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

    public bool IsAnimating => _showSeq.IsActive || _showRoutine is { IsDone: false };

    protected override void Awake()
    {
        _rt = SceneObject.GetComponent<RectTransform>()!;
        if (_button != null) _button.OnClick += OnTap;
    }

    public void ShowMsg(string msg)
    {
        if (_rt == null) _rt = SceneObject.GetComponent<RectTransform>()!;
        _msgTxt.Value = msg;
        if (!_hasInitPos)
        {
            _initPos = _rt.AnchoredPosition.Y;
            _hasInitPos = true;
        }
        _rt.AnchoredPosition = _rt.AnchoredPosition with { Y = _rt.Height };
        SceneObject.SetActive(true);
        _showRoutine?.Stop();
        _showRoutine = StartRoutine(ShowAfterLayout());
    }

    private IEnumerator ShowAfterLayout()
    {
        // The panel fits its height to the new text during this frame's layout.
        yield return WaitForEndOfFrame.Instance;
        _showSeq.Kill();
        _rt.AnchoredPosition = _rt.AnchoredPosition with { Y = _rt.Height };
        _showSeq = Tweens.Sequence()
            .Append(_rt.TweenAnchorPosY(_initPos, SlideTime).SetEase(Ease.OutCubic))
            .AppendInterval(StayTime)
            .Append(_rt.TweenAnchorPosY(_rt.Height, SlideTime).SetEase(Ease.InCubic))
            .OnComplete(() => SceneObject.SetActive(false));
    }

    private void OnTap()
    {
        _showRoutine?.Stop();
        _showSeq.Kill();
        _showSeq = Tweens.Sequence()
            .Append(_rt.TweenAnchorPosY(_rt.Height, SlideTime).SetEase(Ease.InCubic))
            .OnComplete(() => SceneObject.SetActive(false));
    }
}
