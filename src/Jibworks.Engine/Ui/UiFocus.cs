using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Input;
using Jibworks.Engine.Timing;

namespace Jibworks.Engine.Ui;

/// <summary>
/// The pad's hold on the interface of one scene, run once per frame after the pointer's events and before Update.
/// The scope opened last (see <see cref="FocusScope"/>) is walked: the d-pad or the left stick moves the focus to
/// the nearest control in that direction (held, it repeats), A submits the focused control, B and Start cancel the
/// scope. The focus frame (<see cref="IndicatorFactory"/>) sits on the focused control while the pad was the last
/// device used, and hides as soon as the mouse or keyboard is used. Allocation-free once its lists have grown.
/// </summary>
public sealed class UiFocus
{
    /// <summary>A held direction moves once, then again after this long, then every <see cref="RepeatEvery"/>.</summary>
    public const float RepeatDelay = 0.4f;
    public const float RepeatEvery = 0.14f;

    /// <summary>How far the frame stands out around the focused control, in reference pixels.</summary>
    public const float IndicatorOutset = 6f;

    private readonly List<FocusScope> _scopes = new();
    private readonly List<Selectable> _candidates = new(64);
    private long _serial;
    private Vector2 _heldDirection;
    private float _nextRepeat;
    private RectTransform? _indicator;
    private bool _heldPadThisFrame;

    internal UiFocus() { }

    /// <summary>The focus of the active scene, if it has an interface.</summary>
    public static UiFocus? Current => GameRuntime.Current?.ActiveScene?.UiOrNull?.Focus;

    /// <summary>True when the interface holds the pad this frame (a scope was open, or the pad just worked it).</summary>
    public static bool HoldsPad => Current?.HeldPad ?? false;

    public bool HeldPad => _heldPadThisFrame;

    /// <summary>The scope being walked, or null.</summary>
    public FocusScope? Top { get; private set; }

    /// <summary>The focused control, or null.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>Whether the focus frame is shown (the pad was used last).</summary>
    public bool ShowsIndicator => _indicator is { SceneObject: { IsDestroyed: false, ActiveSelf: true } };

    /// <summary>Makes the focus frame under a control (the game's look); none means the focus is not drawn.</summary>
    public Func<Transform, RectTransform>? IndicatorFactory { get; set; }

    internal void Register(FocusScope scope)
    {
        if (!_scopes.Contains(scope)) _scopes.Add(scope);
    }

    internal void Unregister(FocusScope scope) => _scopes.Remove(scope);

    /// <summary>Put the focus on <paramref name="control"/> (a dialog choosing where the pad starts).</summary>
    public void SetFocus(Selectable? control)
    {
        Focused = control;
        if (Top != null && control != null) Top.Remembered = control;
        PlaceIndicator();
    }

    internal void Process()
    {
        var top = FindTop();
        _heldPadThisFrame = top != null;
        bool opened = top != Top;
        if (opened)
        {
            Top = top;
            Focused = null;
            _heldDirection = Vector2.Zero;
            if (top != null && Input.Input.LastDevice == InputDevice.Pad) Focused = Pick(top.Remembered) ?? DefaultOf(top);
        }
        if (Focused != null && !IsCandidate(Focused, top)) Focused = null;
        // A press in the frame a scope comes up only shows where its focus starts.
        if (top != null && Input.Input.PadConnected && !opened) HandlePad(top);
        PlaceIndicator();
    }

    private FocusScope? FindTop()
    {
        FocusScope? top = null;
        for (int i = 0; i < _scopes.Count; i++)
        {
            var s = _scopes[i];
            bool open = s.Open;
            if (open && !s.WasOpen) s.OpenedSerial = ++_serial;
            s.WasOpen = open;
            if (open && (top == null || s.OpenedSerial > top.OpenedSerial)) top = s;
        }
        return top;
    }

    private void HandlePad(FocusScope scope)
    {
        if (Input.Input.GetPadButtonDown(PadButton.B) || Input.Input.GetPadButtonDown(PadButton.Start))
        {
            _heldPadThisFrame = true;
            if (scope.Cancel is { } cancel) Guard(scope, "Cancel", cancel, static c => c());
            return;
        }
        if (Input.Input.GetPadButtonDown(PadButton.A))
        {
            _heldPadThisFrame = true;
            if (Focused == null) Focused = DefaultOf(scope);
            else if (Focused is ISubmitHandler submit && Focused.IsInteractable())
            {
                Guard(Focused, "OnSubmit", submit, static h => h.OnSubmit());
            }
            return;
        }
        var direction = Direction();
        if (direction == Vector2.Zero)
        {
            _heldDirection = Vector2.Zero;
            return;
        }
        float now = Time.UnscaledNow;
        if (direction == _heldDirection && now < _nextRepeat) return;
        _nextRepeat = now + (direction == _heldDirection ? RepeatEvery : RepeatDelay);
        _heldDirection = direction;
        Move(scope, direction);
    }

    /// <summary>The d-pad, else the left stick leaning mostly one way; y is screen-up.</summary>
    private static Vector2 Direction()
    {
        if (Input.Input.GetPadButton(PadButton.DPadUp)) return new Vector2(0, 1);
        if (Input.Input.GetPadButton(PadButton.DPadDown)) return new Vector2(0, -1);
        if (Input.Input.GetPadButton(PadButton.DPadLeft)) return new Vector2(-1, 0);
        if (Input.Input.GetPadButton(PadButton.DPadRight)) return new Vector2(1, 0);
        var stick = Input.Input.Pad.LeftStick;
        if (stick.LengthSquared() < Input.Input.StickActivity * Input.Input.StickActivity) return Vector2.Zero;
        return MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0) : new Vector2(0, MathF.Sign(stick.Y));
    }

    private void Move(FocusScope scope, Vector2 direction)
    {
        if (Focused == null)
        {
            Focused = DefaultOf(scope);
            Remember(scope);
            return;
        }
        if (direction.Y == 0 && Focused is IFocusMoveHandler mover && Focused.IsInteractable())
        {
            if (Guard(Focused, "OnFocusMove", (mover, (int)direction.X), static m => m.mover.OnFocusMove(m.Item2))) return;
        }
        var fromRect = Rect(Focused);
        var from = Centre(fromRect);
        Selectable? best = null;
        float bestScore = float.MaxValue;
        Collect(scope);
        foreach (var c in _candidates)
        {
            if (c == Focused) continue;
            var rect = Rect(c);
            // Screen y runs down; directions run up.
            var v = Centre(rect) - from;
            v.Y = -v.Y;
            float along = Vector2.Dot(v, direction);
            if (along < 1f) continue;
            float across = MathF.Abs(v.X * direction.Y - v.Y * direction.X);
            // A control in line with this one (sharing its row for left and right, its column for up and down) comes
            // before any off to the side, however near: a slider's right is the next control along its row.
            bool inLine = direction.Y == 0
                ? rect.Y < fromRect.Bottom && rect.Bottom > fromRect.Y
                : rect.X < fromRect.Right && rect.Right > fromRect.X;
            float score = along + 2f * across + (inLine ? 0f : 1e6f);
            if (score < bestScore)
            {
                bestScore = score;
                best = c;
            }
        }
        _candidates.Clear();
        if (best == null) return;
        Focused = best;
        Remember(scope);
    }

    private void Remember(FocusScope scope)
    {
        if (Focused != null) scope.Remembered = Focused;
    }

    private Selectable? Pick(Selectable? s) => s != null && IsCandidate(s, Top) ? s : null;

    /// <summary>The scope's default control, else the one nearest the top-left corner.</summary>
    private Selectable? DefaultOf(FocusScope scope)
    {
        if (Pick(scope.Default) is { } d) return d;
        Collect(scope);
        Selectable? best = null;
        var bestAt = new Vector2(float.MaxValue);
        foreach (var c in _candidates)
        {
            var r = c.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
            // Rows first: a control whose top is clearly higher wins, then the one further left.
            bool higher = r.Y < bestAt.Y - 4f;
            bool sameRow = MathF.Abs(r.Y - bestAt.Y) <= 4f;
            if (best == null || higher || (sameRow && r.X < bestAt.X))
            {
                best = c;
                bestAt = new Vector2(r.X, r.Y);
            }
        }
        _candidates.Clear();
        return best;
    }

    private void Collect(FocusScope scope)
    {
        _candidates.Clear();
        scope.SceneObject.GetComponentsInChildren(_candidates);
        for (int i = _candidates.Count - 1; i >= 0; i--)
            if (!IsCandidate(_candidates[i], scope)) _candidates.RemoveAt(i);
    }

    private static bool IsCandidate(Selectable s, FocusScope? scope)
    {
        if (scope == null || !s.IsAttached || !s.IsActiveAndEnabled || !s.IsInteractable()) return false;
        if (s.SceneObject.GetComponent<RectTransform>() == null) return false;
        // The nearest scope above the control must be this one (a nested dialog's buttons are its own).
        for (var t = s.Transform; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<FocusScope>() is { } owner) return owner == scope;
        return false;
    }

    private static Rendering.RectangleF Rect(Selectable s) => s.SceneObject.GetComponent<RectTransform>()!.ScreenRect;

    private static Vector2 Centre(Rendering.RectangleF r) => new(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);

    private void PlaceIndicator()
    {
        bool show = Focused != null && Input.Input.LastDevice == InputDevice.Pad && IndicatorFactory != null;
        if (_indicator != null && _indicator.SceneObject.IsDestroyed) _indicator = null;
        if (!show)
        {
            if (_indicator != null && _indicator.SceneObject.ActiveSelf) _indicator.SceneObject.SetActive(false);
            return;
        }
        var parent = Focused!.Transform;
        if (_indicator == null || _indicator.Transform.Parent != parent)
        {
            if (_indicator == null) _indicator = IndicatorFactory!(parent);
            else _indicator.Transform.SetParent(parent, false);
            // Drawn last among the control's children, so the frame lies over its label.
            _indicator.Transform.SetAsLastSibling();
            _indicator.AnchorMin = Vector2.Zero;
            _indicator.AnchorMax = Vector2.One;
            _indicator.Pivot = new Vector2(0.5f);
            _indicator.AnchoredPosition = Vector2.Zero;
            _indicator.SizeDelta = new Vector2(2 * IndicatorOutset);
        }
        if (!_indicator.SceneObject.ActiveSelf) _indicator.SceneObject.SetActive(true);
    }

    // State is passed in, not captured: a lambda capturing a parameter costs its closure on every call of the method.
    private static void Guard<T>(object target, string what, T state, Action<T> call)
    {
        try
        {
            call(state);
        }
        catch (Exception e)
        {
            EngineErrors.Report(target, what, e);
        }
    }

    private static bool Guard<T>(object target, string what, T state, Func<T, bool> call)
    {
        try
        {
            return call(state);
        }
        catch (Exception e)
        {
            EngineErrors.Report(target, what, e);
            return false;
        }
    }

    internal void Reset()
    {
        _scopes.Clear();
        _candidates.Clear();
        Top = null;
        Focused = null;
        _indicator = null;
        _heldPadThisFrame = false;
    }
}
