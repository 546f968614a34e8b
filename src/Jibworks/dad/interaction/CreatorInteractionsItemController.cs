using Jibworks.Core.Mvc;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Ui;
using Jibworks.Ui;

namespace Jibworks.Dad.Interaction;

/// <summary>
/// Base of the part and sketch controllers that react to taps: they stand aside while the pointer is over the
/// interface or while a rope or spring creator is shown or dragging.
/// </summary>
public abstract class CreatorInteractionsItemController : AController, IInitializable, IDisposable
{
    private ICreatorController[] _creatorControllers = Array.Empty<ICreatorController>();
    private UiObserver? _uiObserver;

    /// <summary>
    /// Every creator of the garage. They live in the garage's composition, above the unit this controller belongs
    /// to, so they are looked up there rather than among the unit's own members.
    /// </summary>
    public void Construct(DiContainer container, UiObserver? uiObserver = null)
    {
        _uiObserver = uiObserver;
        for (var c = container; c != null; c = c.Parent)
        {
            var found = c.ResolveAll<ICreatorController>();
            if (found.Length == 0) continue;
            _creatorControllers = found;
            return;
        }
    }

    public virtual void Initialize()
    {
        foreach (var c in _creatorControllers) c.OnShow += OnCreatorShow;
    }

    public virtual void Dispose()
    {
        foreach (var c in _creatorControllers) c.OnShow -= OnCreatorShow;
    }

    protected virtual void OnCreatorShow() { }

    protected bool CanInteract()
    {
        if (_uiObserver?.IsPointerOverUi ?? UiEventSystem.IsPointerOverUi) return false;
        foreach (var c in _creatorControllers)
            if (c.IsVisible || c.IsDrag) return false;
        return true;
    }
}
