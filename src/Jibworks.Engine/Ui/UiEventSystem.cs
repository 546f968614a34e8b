using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Timing;

namespace Jibworks.Engine.Ui;

/// <summary>
/// Turns the primary pointer into interface events once per frame, before any Update runs: ray cast (top canvas
/// first, then the last-drawn graphic), hover enter/exit, down, up, click (release over the element the press landed
/// on, unless a drag took the press), drag begin / drag / drag end past <see cref="DragThreshold"/>, and the wheel.
/// <see cref="PointerOverUi"/> is settled before Update, so the world's pointer code can ignore taps the interface took.
/// </summary>
public sealed class UiEventSystem
{
    private readonly UiSystem _ui;
    private readonly PointerEventData _data = new();
    private bool _pressed;

    internal UiEventSystem(UiSystem ui) => _ui = ui;

    /// <summary>The event system of the active scene, if it has an interface.</summary>
    public static UiEventSystem? Current => GameRuntime.Current?.ActiveScene?.UiOrNull?.Events;

    /// <summary>Whether the pointer was over an interface element when this frame's events were processed.</summary>
    public static bool IsPointerOverUi => Current?.PointerOverUi ?? false;

    /// <summary>Ray cast the active scene's interface at the pointer right now (after code moved things this frame).</summary>
    public static bool IsPointerOverUiObject()
    {
        var ui = GameRuntime.Current?.ActiveScene?.UiOrNull;
        return ui != null && ui.Raycast(Input.Input.PointerPosition) != null;
    }

    public bool PointerOverUi { get; private set; }

    /// <summary>The graphic under the pointer this frame.</summary>
    public Graphic? Hovered { get; private set; }

    /// <summary>The pointer data handed to handlers (the press, the drag target).</summary>
    public PointerEventData Pointer => _data;

    /// <summary>How far (pixels) a pressed pointer must move before a drag begins.</summary>
    public float DragThreshold { get; set; } = 8f;

    internal void Process(List<UiItem> items)
    {
        var pos = Input.Input.PointerPosition;
        var hit = _ui.RaycastItems(items, pos);
        Hovered = hit;
        PointerOverUi = hit != null;
        var hitObj = hit?.SceneObject;

        _data.Position = pos;
        _data.Delta = Input.Input.PointerDelta;
        UpdateHover(hitObj);

        var phase = Input.Input.PointerPhase;
        if (phase == Input.PointerPhase.Began) Press(hitObj, pos);
        else if (_pressed && phase is Input.PointerPhase.Moved or Input.PointerPhase.Stationary) Move(pos);
        else if (_pressed && phase == Input.PointerPhase.Ended) Release(hitObj);
        else if (_pressed && !Input.Input.GetMouseButton(0)) Release(hitObj);

        float wheel = Input.Input.WheelDelta;
        if (wheel != 0 && hitObj != null)
        {
            _data.ScrollDelta = wheel;
            var h = UiEvents.FindHandler<IScrollHandler>(hitObj);
            if (h != null) Guard(h, "OnScroll", static (x, e) => ((IScrollHandler)x).OnScroll(e));
            _data.ScrollDelta = 0;
        }
    }

    private void Press(SceneObject? hit, Vector2 pos)
    {
        if (_pressed) Release(hit);
        _pressed = true;
        _data.PressPosition = pos;
        _data.PressTime = Time.UnscaledNow;
        _data.RawPointerPress = hit;
        _data.EligibleForClick = true;
        _data.Dragging = false;

        var down = UiEvents.FindHandlerObject<IPointerDownHandler>(hit);
        _data.ClickTarget = UiEvents.FindHandlerObject<IPointerClickHandler>(hit);
        _data.PointerPress = down ?? _data.ClickTarget;
        if (down != null) Guard(UiEvents.Live<IPointerDownHandler>(down), "OnPointerDown", static (x, e) => ((IPointerDownHandler)x).OnPointerDown(e));

        _data.PointerDrag = UiEvents.FindHandlerObject<IDragHandler>(hit);
        if (_data.PointerDrag != null)
            Guard(UiEvents.Live<IInitializePotentialDragHandler>(_data.PointerDrag), "OnInitializePotentialDrag",
                static (x, e) => ((IInitializePotentialDragHandler)x).OnInitializePotentialDrag(e));
    }

    private void Move(Vector2 pos)
    {
        if (_data.PointerDrag == null) return;
        if (!_data.Dragging)
        {
            if (Vector2.Distance(pos, _data.PressPosition) < DragThreshold) return;
            _data.Dragging = true;
            var target = _data.PointerDrag;
            Guard(UiEvents.Live<IBeginDragHandler>(target), "OnBeginDrag", static (x, e) => ((IBeginDragHandler)x).OnBeginDrag(e));
            // The press belongs to a different element (a button inside a scroll list): the drag takes it away.
            if (_data.PointerPress != null && _data.PointerPress != target)
            {
                Guard(UiEvents.Live<IPointerUpHandler>(_data.PointerPress), "OnPointerUp", static (x, e) => ((IPointerUpHandler)x).OnPointerUp(e));
                _data.PointerPress = null;
                _data.EligibleForClick = false;
            }
            if (_data.ClickTarget != null && _data.ClickTarget != target) _data.EligibleForClick = false;
        }
        if (_data.Dragging && _data.Delta != Vector2.Zero && _data.PointerDrag != null)
            Guard(UiEvents.Live<IDragHandler>(_data.PointerDrag), "OnDrag", static (x, e) => ((IDragHandler)x).OnDrag(e));
    }

    private void Release(SceneObject? hit)
    {
        _pressed = false;
        var press = _data.PointerPress;
        if (press != null)
            Guard(UiEvents.Live<IPointerUpHandler>(press), "OnPointerUp", static (x, e) => ((IPointerUpHandler)x).OnPointerUp(e));

        var clickNow = UiEvents.FindHandlerObject<IPointerClickHandler>(hit);
        if (_data.EligibleForClick && clickNow != null && clickNow == _data.ClickTarget)
            Guard(UiEvents.Live<IPointerClickHandler>(clickNow), "OnPointerClick", static (x, e) => ((IPointerClickHandler)x).OnPointerClick(e));

        if (_data.Dragging && _data.PointerDrag != null)
            Guard(UiEvents.Live<IEndDragHandler>(_data.PointerDrag), "OnEndDrag", static (x, e) => ((IEndDragHandler)x).OnEndDrag(e));

        _data.PointerPress = null;
        _data.RawPointerPress = null;
        _data.PointerDrag = null;
        _data.ClickTarget = null;
        _data.Dragging = false;
        _data.EligibleForClick = false;
    }

    private SceneObject? _hoverObj;

    private void UpdateHover(SceneObject? hit)
    {
        var old = _hoverObj;
        if (old == hit) return;
        if (old != null && (old.IsDestroyed || !old.ActiveInHierarchy)) old = null;
        // Exit from the old element up to (not including) the first ancestor shared with the new one; enter likewise.
        for (var t = old?.Transform; t != null && (hit == null || !IsAncestorOrSelf(t, hit.Transform)); t = t.Parent)
            Guard(UiEvents.Live<IPointerExitHandler>(t.SceneObject), "OnPointerExit", static (x, e) => ((IPointerExitHandler)x).OnPointerExit(e));
        _hoverObj = hit;
        _data.PointerEnter = hit;
        for (var t = hit?.Transform; t != null && (old == null || !IsAncestorOrSelf(t, old.Transform)); t = t.Parent)
            Guard(UiEvents.Live<IPointerEnterHandler>(t.SceneObject), "OnPointerEnter", static (x, e) => ((IPointerEnterHandler)x).OnPointerEnter(e));
    }

    private static bool IsAncestorOrSelf(Transform ancestor, Transform of)
    {
        for (var t = of; t != null; t = t.Parent)
            if (t == ancestor) return true;
        return false;
    }

    private void Guard(object? handler, string what, Action<object, PointerEventData> call)
    {
        if (handler == null) return;
        try
        {
            call(handler, _data);
        }
        catch (Exception e)
        {
            EngineErrors.Report(handler, what, e);
        }
    }

    internal void ForgetCanvas() { }

    internal void Reset()
    {
        _pressed = false;
        _hoverObj = null;
        _data.Clear();
        PointerOverUi = false;
        Hovered = null;
    }
}
