/*
 * Relays contact enter and exit events to two separate arrays supplied through Construct, walking
 * each in array order inside the engine's callback.
 */
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;

namespace Jibworks.Core.Mvc;

/// <summary>Turns the engine's solid-contact callbacks into calls on the unit's contact controllers.</summary>
public sealed class CollisionView : Behaviour, IView, ICollisionEnterHandler2D, ICollisionExitHandler2D
{
    /// <summary>
    /// Empty until Construct runs, so a contact that arrives earlier reaches no one instead of
    /// failing on null.
    /// </summary>
    private ICollisionEnterController[] _collisionEnterControllers = Array.Empty<ICollisionEnterController>();
    private ICollisionExitController[] _collisionExitControllers = Array.Empty<ICollisionExitController>();

    public void Construct(ICollisionEnterController[] collisionEnterControllers, ICollisionExitController[] collisionExitControllers)
    {
        // Kept by reference, not copied: replacing an element later changes who gets the next
        // contact.
        _collisionEnterControllers = collisionEnterControllers;
        _collisionExitControllers = collisionExitControllers;
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        foreach (var c in _collisionEnterControllers) c.OnCollisionEnter(collision);
    }

    public void OnCollisionExit2D(Collision2D collision)
    {
        foreach (var c in _collisionExitControllers) c.OnCollisionExit(collision);
    }
}
