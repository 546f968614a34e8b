using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;

namespace Jibworks.Engine.Ui;

/// <summary>
/// Base of the controls: tracks press and hover and shows the state on its target graphic (a tint, or a sprite
/// swap when the target is an image). A control is interactable when <see cref="Interactable"/> is on and no canvas
/// group above it says otherwise; a disabled control still stops the pointer.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Graphic? _target;
    private bool _targetResolved;
    private SelectionState _shown = (SelectionState)(-1);

    public bool Interactable { get; set; } = true;

    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public Sprite? HighlightedSprite { get; set; }
    public Sprite? PressedSprite { get; set; }
    public Sprite? DisabledSprite { get; set; }

    /// <summary>The graphic showing the state; by default the first graphic on the control's own object.</summary>
    public Graphic? TargetGraphic
    {
        get
        {
            if (!_targetResolved && IsAttached)
            {
                _target = SceneObject.GetComponent<Graphic>();
                _targetResolved = true;
            }
            return _target;
        }
        set
        {
            if (_target != null && _target != value) ClearState(_target);
            _target = value;
            _targetResolved = true;
            _shown = (SelectionState)(-1);
        }
    }

    protected bool IsPointerInside { get; private set; }

    protected bool IsPointerDown { get; private set; }

    public bool IsInteractable() => Interactable && IsAttached && CanvasGroup.AllowsInteraction(SceneObject);

    public SelectionState CurrentState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (IsPointerDown && IsPointerInside) return SelectionState.Pressed;
            if (IsPointerInside && !IsPointerDown) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable()) return;
        IsPointerDown = true;
        ApplyState();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        IsPointerDown = false;
        ApplyState();
    }

    public virtual void OnPointerEnter(PointerEventData e)
    {
        IsPointerInside = true;
        ApplyState();
    }

    public virtual void OnPointerExit(PointerEventData e)
    {
        IsPointerInside = false;
        ApplyState();
    }

    protected override void OnEnable() => ApplyState();

    protected override void OnDisable()
    {
        IsPointerDown = false;
        IsPointerInside = false;
        if (TargetGraphic is { } g) ClearState(g);
        _shown = (SelectionState)(-1);
    }

    // Interactable flags and groups change without telling anyone; settle the look once per frame.
    protected override void LateUpdate() => ApplyState();

    protected void ApplyState()
    {
        var state = CurrentState;
        if (state == _shown) return;
        _shown = state;
        var g = TargetGraphic;
        if (g == null) return;
        switch (Transition)
        {
            case SelectableTransition.ColorTint:
                g.StateTint = Colors.For(state);
                break;
            case SelectableTransition.SpriteSwap when g is Image image:
                image.StateSprite = state switch
                {
                    SelectionState.Highlighted => HighlightedSprite,
                    SelectionState.Pressed => PressedSprite,
                    SelectionState.Disabled => DisabledSprite,
                    _ => null,
                };
                break;
        }
    }

    private static void ClearState(Graphic g)
    {
        g.StateTint = Color.White;
        if (g is Image image) image.StateSprite = null;
    }
}
