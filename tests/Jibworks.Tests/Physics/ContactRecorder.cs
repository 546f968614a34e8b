/*
 * Turns the physics callbacks it receives into a list of strings in arrival order, so a test can
 * run the scene first and then check Events or count one kind.
 */
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;

namespace Jibworks.Tests.Physics;

/// <summary>Writes every contact and trigger callback it gets as "Kind:OtherName".</summary>
internal sealed class ContactRecorder : Behaviour, ITriggerHandler2D, ICollisionHandler2D
{
    public List<string> Events { get; } = new();

    /// <summary>
    /// The colon makes the kind match whole: with "TriggerEnter:Floor" recorded, "TriggerEnter"
    /// counts 1 and "Trigger" counts 0.
    /// </summary>
    public int Count(string kind) => Events.Count(e => e.StartsWith(kind + ":", StringComparison.Ordinal));

    public void OnTriggerEnter2D(Collider2D other) => Events.Add("TriggerEnter:" + other.Name);
    public void OnTriggerStay2D(Collider2D other) => Events.Add("TriggerStay:" + other.Name);
    public void OnTriggerExit2D(Collider2D other) => Events.Add("TriggerExit:" + other.Name);
    public void OnCollisionEnter2D(Collision2D c) => Events.Add("CollisionEnter:" + c.OtherCollider.Name);
    public void OnCollisionStay2D(Collision2D c) => Events.Add("CollisionStay:" + c.OtherCollider.Name);
    public void OnCollisionExit2D(Collision2D c) => Events.Add("CollisionExit:" + c.OtherCollider.Name);
}
