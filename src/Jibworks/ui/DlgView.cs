using Jibworks.Core.Config;
using Jibworks.Engine.Core;
using Jibworks.Engine.Input;
using Jibworks.Engine.Tweening;
using Jibworks.Engine.Ui;
using Jibworks.Ui.Escape;

namespace Jibworks.Ui;

/// <summary>
/// A dialog that slides down into place when shown and slides out downwards when hidden; Escape closes the one
/// opened last, and a gamepad walks its controls while it is open. Base of the garage, level and menu dialogs.
/// </summary>
public class DlgView : Behaviour, IEscapeClosable
{
    private bool _isOpened;
    private Button? _hideBtn;
    private System.Numerics.Vector2 _initAnchoredPos;
    private UiStaticRepository? _uiStaticRepository;
    private bool _deactivateOnHide = true;
    private bool _animate = true;
    private RectTransform? _rt;
    private Tween _tween;
    private long _openedAt;

    public event Action<bool>? OnShow;
    public event Action<bool>? OnHide;

    public bool IsOpened => _isOpened;

    /// <summary>A dialog that comes and goes with something else (a creator's statistics) leaves Escape to that.</summary>
    protected virtual bool ClosesOnEscape => true;

    public bool IsOpenForEscape => _isOpened && ClosesOnEscape;

    public long OpenedAt => _openedAt;

    /// <summary>What Escape (and the pad's B) do to the open dialog: close it, unless it has something to stop first.</summary>
    public virtual void CloseByEscape() => Hide(false);

    /// <summary>Whether a slide in or out is running.</summary>
    public bool IsSliding => _tween.IsActive;

    /// <summary>Authored settings; set by the template before injection.</summary>
    public void AuthorDialog(bool isOpened, Button? hideBtn = null, bool deactivateOnHide = true, bool animate = true)
    {
        _isOpened = isOpened;
        _hideBtn = hideBtn;
        _deactivateOnHide = deactivateOnHide;
        _animate = animate;
    }

    protected RectTransform Rt => _rt ??= SceneObject.GetComponent<RectTransform>()!;

    protected UiStaticRepository? UiRepository => _uiStaticRepository;

    public void Construct(UiStaticRepository uiStaticRepository)
    {
        _uiStaticRepository = uiStaticRepository;
        _initAnchoredPos = Rt.AnchoredPosition;
        if (!_isOpened && SceneObject.ActiveSelf) Hide(true);
        if (_hideBtn != null) _hideBtn.OnClick += () => Hide(false);
        // The pad walks the dialog's controls while it is open; B closes it like its close button.
        var scope = SceneObject.GetComponent<FocusScope>() ?? SceneObject.AddComponent<FocusScope>();
        scope.IsOpen = () => _isOpened;
        scope.Cancel ??= CloseByEscape;
        scope.Default ??= FirstControl("Body") ?? FirstControl("Buttons");
    }

    /// <summary>The first control under the named child (the dialog's body, its button row), where the pad starts.</summary>
    private Selectable? FirstControl(string child)
    {
        var found = new List<Selectable>();
        SceneObject.Find(child)?.GetComponentsInChildren(found);
        return found.FirstOrDefault();
    }

    public virtual void Show(bool force)
    {
        if (!force && _isOpened) return;
        if (force || !_animate)
        {
            // A slide-out still running would deactivate the dialog just opened, and one that finished left it
            // below the screen: stop it and put the dialog back where it was authored.
            _tween.Kill();
            Rt.AnchoredPosition = _initAnchoredPos;
            Activate(true);
        }
        else
        {
            _tween.Kill();
            Rt.AnchoredPosition = _initAnchoredPos with { Y = OffscreenY() };
            Activate(true);
            _tween = Rt.TweenAnchorPosY(_initAnchoredPos.Y, ConfigModel.Ui.DlgAnimTime).SetEase(Ease.OutBack);
        }
        _isOpened = true;
        _openedAt = EscapeOrder.Next();
        OnShow?.Invoke(force);
    }

    public virtual void Hide(bool force)
    {
        if (!force && !_isOpened) return;
        if (force || !_animate)
        {
            _tween.Kill();
            Activate(false);
        }
        else
        {
            _tween.Kill();
            _tween = Rt.TweenAnchorPosY(-OffscreenY(), ConfigModel.Ui.DlgAnimTime).SetEase(Ease.InCubic)
                .OnComplete(() => Activate(false));
        }
        _isOpened = false;
        OnHide?.Invoke(force);
    }

    public virtual void Switch()
    {
        if (_isOpened) Hide(false);
        else Show(false);
    }

    /// <summary>
    /// Where the dialog's centre is just clear of the screen edge. The panel's height is already in canvas units;
    /// only the screen's is in pixels, so only the screen's is scaled (scaling both leaves a large panel peeking in
    /// on a big window).
    /// </summary>
    private float OffscreenY()
    {
        float scale = Rt.Canvas?.ScaleFactor ?? 1f;
        return (Rt.Height + Screen.Height / scale) * 0.5f;
    }

    private void Activate(bool active)
    {
        if (_deactivateOnHide) SceneObject.SetActive(active);
    }
}
