using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Input;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Timing;
using Jibworks.Engine.Ui;
using Jibworks.Ui.Layout;

namespace Jibworks.Ui.Tooltip;

/// <summary>
/// The scene's one tooltip: a small label with the name (and price) of the button or list entry the pointer rests
/// on, shown after <see cref="Delay"/> seconds and gone as soon as the pointer leaves, presses or a drag starts.
/// It stands beside the element, on screen, over everything else.
/// </summary>
public sealed class TooltipView : Behaviour
{
    /// <summary>Seconds the pointer rests on an element before its tooltip shows.</summary>
    public const float Delay = 0.6f;

    private static readonly Vector2[] Sides = { new(0, 1), new(0, -1), new(-1, 0), new(1, 0) };

    private readonly Vector2[] _around = new Vector2[4];
    private readonly List<ScreenControl> _found = new();
    private readonly List<RectangleF> _controls = new();

    private Text _text = null!;
    private RectTransform _rt = null!;
    private TooltipTrigger? _over;
    private float _restedFor;
    private RectangleF _target;

    /// <summary>Authored parts; set by the template. <paramref name="body"/> is the label's panel, hidden between tooltips.</summary>
    public void Author(RectTransform body, Text text)
    {
        _rt = body;
        _text = text;
    }

    /// <summary>The element the tooltip is showing for, or null.</summary>
    public TooltipTrigger? Showing => Shown ? _over : null;

    public string Text => _text.Value;

    /// <summary>Where the label stands on screen while shown.</summary>
    public RectangleF ScreenRect => _rt.ScreenRect;

    private bool Shown => _rt.SceneObject.ActiveSelf;

    // The view's own object stays active (so it keeps counting); only the label comes and goes. The element under
    // the pointer is the one the interface's ray cast found this frame.
    protected override void Update()
    {
        var hovered = UiEventSystem.Current?.Hovered;
        var over = hovered == null ? null : hovered.SceneObject.GetComponentInParent<TooltipTrigger>();
        if (over != _over)
        {
            _over = over;
            _restedFor = 0;
            HideNow();
        }
        if (_over == null || !_over.IsActiveAndEnabled) return;
        if (Input.GetMouseButton(0))
        {
            _restedFor = 0;
            HideNow();
            return;
        }
        if (Shown) return;
        _restedFor += Time.UnscaledDeltaTime;
        if (_restedFor >= Delay) ShowFor(_over);
    }

    private void ShowFor(TooltipTrigger trigger)
    {
        string text = trigger.Text;
        if (string.IsNullOrEmpty(text)) return;
        _text.Value = text;
        _target = trigger.ScreenRect;
        _rt.SceneObject.SetActive(true);
        Transform.SetAsLastSibling();
        UiLayout.ForceRebuild(_rt);
        var canvas = _rt.Canvas;
        if (canvas == null) return;
        float scale = canvas.ScaleFactor;
        var screen = new RectangleF(0, 0, Screen.Width, Screen.Height);
        var centre = new Vector2(_target.X + _target.Width * 0.5f, _target.Y + _target.Height * 0.5f);
        // Towards the middle of the screen first, where there is room, and off the control the element sits in.
        var inward = new Vector2(screen.Width * 0.5f, screen.Height * 0.5f) - centre;
        Sides.CopyTo(_around, 0);
        Array.Sort(_around, (a, b) => Vector2.Dot(b, inward).CompareTo(Vector2.Dot(a, inward)));
        _controls.Clear();
        ScreenControl.Collect(canvas.SceneObject, _found, _controls);
        var placed = ScreenLayout.PlaceBeside(centre, _rt.Size * scale, r => ScreenLayout.Overlaps(r, _target), _around, screen,
            _controls, 4 * scale, MathF.Max(screen.Width, screen.Height));
        // Pivot at the lower-left corner, anchored at the canvas's lower-left corner.
        _rt.AnchoredPosition = new Vector2(placed.X / scale, (Screen.Height - placed.Bottom) / scale);
    }

    private void HideNow()
    {
        if (Shown) _rt.SceneObject.SetActive(false);
    }
}
