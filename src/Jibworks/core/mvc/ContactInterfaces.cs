using Jibworks.Engine.Physics;

namespace Jibworks.Core.Mvc;

// Receivers of a unit's trigger and contact events, called by its trigger and collision views.

public interface ITriggerModel
{
    void OnTriggerEnter(Collider2D collision);
    void OnTriggerExit(Collider2D collision);
}

public interface ITriggerController
{
    void OnTriggerEnter(Collider2D collision);
    void OnTriggerExit(Collider2D collision);
}

public interface ITriggerStayController
{
    void OnTriggerStay(Collider2D collision);
}

public interface ICollisionEnterController
{
    void OnCollisionEnter(Collision2D collision);
}

public interface ICollisionExitController
{
    void OnCollisionExit(Collision2D collision);
}
