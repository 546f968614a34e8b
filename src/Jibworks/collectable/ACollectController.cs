/*
 * Turns a trigger contact on the crane layer into a call to the subclass's Collect.
 */
using Jibworks.Core.Config;
using Jibworks.Core.Mvc;
using Jibworks.Engine.Physics;

namespace Jibworks.Collectable;

/// <summary>Something the crane picks up by driving through it.</summary>
public abstract class ACollectController : ITriggerController
{
    public abstract void Collect();

    /// <summary>
    /// Nothing here remembers earlier contacts, so Collect must tolerate repeats, as
    /// MoneyCollectController does by checking IsDead.
    /// </summary>
    public void OnTriggerEnter(Collider2D collision)
    {
        if (collision.SceneObject.Layer == PhysicsLayers.NameToLayer(TagHelper.Crane)) Collect();
    }

    public void OnTriggerExit(Collider2D collision) { }
}
