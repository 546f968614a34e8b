/*
 * Forwards trigger enter, stay and exit to the arrays supplied through InheritConstruct. Enter and
 * exit reach models and controllers, while stay goes only to its own array of controllers. The
 * generic variant takes its typed controller through a separate Construct call, which leaves the
 * arrays untouched, so a view that needs both must receive both calls.
 */
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;

namespace Jibworks.Core.Mvc;

/// <summary>Turns the engine's trigger callbacks into calls on every interested model and controller of its unit.</summary>
public class TriggerView : Behaviour, IView, ITriggerHandler2D
{
    private ITriggerModel[] _triggerModels = Array.Empty<ITriggerModel>();
    private ITriggerController[] _triggerControllers = Array.Empty<ITriggerController>();
    private ITriggerStayController[] _triggerStayControllers = Array.Empty<ITriggerStayController>();

    public virtual void InheritConstruct(ITriggerModel[] triggerModels, ITriggerController[] triggerControllers,
        ITriggerStayController[] triggerStayControllers)
    {
        _triggerModels = triggerModels;
        _triggerControllers = triggerControllers;
        _triggerStayControllers = triggerStayControllers;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        // Models go first, so each controller runs after all the models have handled the same
        // collider.
        foreach (var m in _triggerModels) m.OnTriggerEnter(other);
        foreach (var c in _triggerControllers) c.OnTriggerEnter(other);
    }

    public void OnTriggerStay2D(Collider2D other)
    {
        foreach (var c in _triggerStayControllers) c.OnTriggerStay(other);
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        foreach (var m in _triggerModels) m.OnTriggerExit(other);
        foreach (var c in _triggerControllers) c.OnTriggerExit(other);
    }
}

/// <summary>A trigger view that also knows one controller of its unit.</summary>
public class TriggerView<TController> : TriggerView
{
    /// <summary>
    /// Stays at the type's default, null for a class, until Construct runs.
    /// </summary>
    public TController Controller { get; private set; } = default!;

    public void Construct(TController controller) => Controller = controller;
}
