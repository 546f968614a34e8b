using System.Collections;
using Jibworks.Core.Config;
using Jibworks.Engine.Core;
using Jibworks.Engine.Routines;
using Jibworks.Engine.Ui;

namespace Jibworks.Ui;

/// <summary>
/// A scroll view with a previous and a next button that page through the list by one visible window. The buttons
/// light up turquoise while there is something further that way and fade to semi-transparent white at the end.
/// The forms decide which axis is scrolled.
/// </summary>
public abstract class AScrollRectWithBtnsView : Behaviour
{
    /// <summary>From here up the previous button counts as at its end; a list rarely rests exactly on 1.</summary>
    public const float PrevEndPosition = 0.9f;

    private RectTransform _itemsContentRt = null!;
    private Button _prevBtn = null!;
    private Button _nextBtn = null!;
    private ScrollView _scrollRect = null!;
    private float _scrollDelta = -1;

    /// <summary>Authored parts; set by the template.</summary>
    public void Author(ScrollView scrollRect, RectTransform itemsContentRt, Button prevBtn, Button nextBtn)
    {
        _scrollRect = scrollRect;
        _itemsContentRt = itemsContentRt;
        _prevBtn = prevBtn;
        _nextBtn = nextBtn;
    }

    protected ScrollView ScrollRect => _scrollRect;

    protected RectTransform ItemsContentRt => _itemsContentRt;

    public Button PrevBtn => _prevBtn;

    public Button NextBtn => _nextBtn;

    /// <summary>The share of the list one window shows; −1 until measured after the first layout.</summary>
    public float ScrollDelta => _scrollDelta;

    public float Position
    {
        get => _NormalizedPosition;
        set => _NormalizedPosition = value;
    }

    protected abstract float _NormalizedPosition { get; set; }

    protected abstract float _ScrollRectSize { get; }

    protected abstract float _ItemContentRectSize { get; }

    protected override void Start()
    {
        _prevBtn.OnClick += Prev;
        _nextBtn.OnClick += Next;
        _scrollRect.OnValueChanged += _ => ColorBtns();
        StartRoutine(MeasureAfterLayout());
    }

    private IEnumerator MeasureAfterLayout()
    {
        // The entries are laid out during the first frame; only then are the sizes known.
        yield return WaitForEndOfFrame.Instance;
        float content = _ItemContentRectSize;
        // An empty list has no pages: one press goes all the way.
        _scrollDelta = content > 0 ? _ScrollRectSize / content : 1f;
        UiLayout.ForceRebuild(_itemsContentRt);
        ColorBtns();
    }

    public void Prev()
    {
        _NormalizedPosition = MathF.Min(_NormalizedPosition + _scrollDelta, 1f);
        ColorBtns();
    }

    public void Next()
    {
        _NormalizedPosition = MathF.Max(_NormalizedPosition - _scrollDelta, 0f);
        ColorBtns();
    }

    public void ColorBtns()
    {
        float position = _NormalizedPosition;
        Tint(_prevBtn, position < PrevEndPosition ? ConfigModel.Ui.Turquoise : ConfigModel.Ui.WhiteSemiTransparent);
        Tint(_nextBtn, position > 0 ? ConfigModel.Ui.Turquoise : ConfigModel.Ui.WhiteSemiTransparent);
    }

    private static void Tint(Button button, Engine.Rendering.Color color)
    {
        if (button.TargetGraphic is { } graphic) graphic.Color = color;
    }
}
