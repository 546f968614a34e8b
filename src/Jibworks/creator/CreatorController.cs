using Jibworks.Dad.Interaction;

namespace Jibworks.Creator;

/// <summary>
/// The base of the garage's rope and spring creators: shown or hidden (at most one creator is shown at a time),
/// and dragging or not (a gesture of tapped points). The concrete creators react to the events. Hiding a creator
/// in the middle of a gesture drops the gesture: its end is announced with <see cref="IsAbandoning"/> set, so the
/// creator builds and charges nothing.
/// </summary>
public abstract class CreatorController : ICreatorController
{
    private bool _isVisible;
    private bool _isDrag;
    private ICreatorController[] _creatorControllers = Array.Empty<ICreatorController>();

    public event Action? OnShow;
    public event Action? OnHide;
    public event Action<CreatorSketchPointModel>? OnStartDrag;
    public event Action<CreatorSketchPointModel>? OnDrag;
    public event Action? OnEndDrag;

    /// <summary>False while the <see cref="OnShow"/> handlers run; true while the <see cref="OnHide"/> ones do.</summary>
    public bool IsVisible => _isVisible;

    /// <summary>Already false while the <see cref="OnEndDrag"/> handlers run.</summary>
    public bool IsDrag => _isDrag;

    /// <summary>True while the <see cref="OnEndDrag"/> handlers of a dropped gesture run: nothing is built or paid.</summary>
    public bool IsAbandoning { get; private set; }

    /// <summary>Every creator of the garage, this one included.</summary>
    public void Construct(ICreatorController[] creatorControllers) => _creatorControllers = creatorControllers;

    public void Show()
    {
        if (_isVisible) return;
        foreach (var other in _creatorControllers)
            if (!ReferenceEquals(other, this) && other.IsVisible && other is CreatorController creator) creator.Hide();
        OnShow?.Invoke();
        _isVisible = true;
    }

    public void Hide()
    {
        if (!_isVisible) return;
        try
        {
            AbandonDrag();
            OnHide?.Invoke();
        }
        finally
        {
            _isVisible = false;
        }
    }

    internal void Switch()
    {
        if (_isVisible) Hide();
        else Show();
    }

    /// <summary>A point of the gesture; the first one also starts it, so it reaches the handlers twice.</summary>
    public bool Drag(CreatorSketchPointModel point)
    {
        if (!_isDrag)
        {
            _isDrag = true;
            OnStartDrag?.Invoke(point);
        }
        OnDrag?.Invoke(point);
        return true;
    }

    protected bool EndDrag()
    {
        _isDrag = false;
        OnEndDrag?.Invoke();
        return true;
    }

    /// <summary>
    /// The one way a gesture is dropped. The flag is cleared whatever a handler does: left set by a handler that
    /// threw, every later gesture would end as a dropped one.
    /// </summary>
    private void AbandonDrag()
    {
        if (!_isDrag) return;
        IsAbandoning = true;
        try
        {
            EndDrag();
        }
        finally
        {
            IsAbandoning = false;
        }
    }
}
