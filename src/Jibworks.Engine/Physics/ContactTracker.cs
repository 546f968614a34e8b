/*
 * Keeps one record per pair of touching colliders, however many Aether contacts lie between them,
 * and tells behaviours about changes once the step is over. Begin and end callbacks move a touch
 * count, post-solve callbacks store points, and Deliver compares the count with what was already
 * reported to choose enter, stay or exit. BeginSubstep has to come before each solver step, since
 * its stamp separates fresh points from old ones. Records are found by key, delivered in the order
 * they began, and return to a pool after their exit.
 */
using System.Numerics;
using Vector2 = System.Numerics.Vector2;
using Jibworks.Engine.Core;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Jibworks.Engine.Physics;

/// <summary>
/// Collects Aether's begin, end and post-solve callbacks during the step into pooled pair records and, after
/// the step, turns them into enter/stay/exit calls on behaviours. Game code never runs inside Aether's
/// callbacks, where the world is locked. A pair that began and ended within one step (a fast body through a
/// thin trigger) still gets its enter and its exit.
/// </summary>
internal sealed class ContactTracker
{
    private enum Kind : byte { Enter, Stay, Exit }

    private readonly record struct PendingEvent(ContactPair Pair, Kind Kind);

    private readonly Dictionary<long, ContactPair> _pairs = new(256);
    /// <summary>
    /// Same records as the dictionary, in order of first touch, so that delivery order does not
    /// hang on hashing.
    /// </summary>
    private readonly List<ContactPair> _active = new(256);
    private readonly Stack<ContactPair> _pool = new();
    private readonly List<PendingEvent> _events = new(256);
    /// <summary>
    /// Number of the current solver step; a pair whose PointStamp differs still holds points from
    /// an earlier one.
    /// </summary>
    private int _stamp;
    private float _impulseScale = 1f;

    public int ActivePairCount => _active.Count;

    public bool OnBeginContact(Contact contact)
    {
        // Fixtures without a collider tag are not tracked; returning true leaves their contact
        // working in Aether.
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return true;
        long key = ContactPair.KeyOf(a.Id, b.Id);
        if (!_pairs.TryGetValue(key, out var pair))
        {
            pair = _pool.Count > 0 ? _pool.Pop() : new ContactPair();
            // The smaller id becomes A whatever order Aether gives the fixtures: ids 7 and 3 make
            // A the collider with id 3, matching the order inside the key.
            bool aFirst = a.Id < b.Id;
            pair.Reset(aFirst ? a : b, aFirst ? b : a, key, a.IsTrigger || b.IsTrigger);
            _pairs.Add(key, pair);
            _active.Add(pair);
        }
        // Counts contacts, not pairs: a box lying across two chain edges reaches 2, and losing one
        // edge leaves 1, so no exit is due.
        pair.Touching++;
        pair.Began = true;
        // Only the first touch samples the velocity, before the solver changes it; further
        // contacts of the pair must not overwrite the impact speed.
        if (pair.Touching == 1) pair.RelativeVelocity = RelativeVelocity(pair);
        return true;
    }

    public void OnEndContact(Contact contact)
    {
        if (contact.FixtureA?.Tag is not Collider2D a || contact.FixtureB?.Tag is not Collider2D b) return;
        // No record is found once Clear has run, and the late end is then ignored.
        if (!_pairs.TryGetValue(ContactPair.KeyOf(a.Id, b.Id), out var pair)) return;
        if (pair.Touching > 0) pair.Touching--;
    }

    /// <summary>A new solver step begins; impulses are scaled so they stand for the whole fixed step.</summary>
    public void BeginSubstep(float impulseScale)
    {
        _stamp++;
        _impulseScale = impulseScale;
    }

    /// <summary>Before every solve: a contact with a trigger overlaps but never pushes.</summary>
    public void OnPreSolve(Contact contact, ref Manifold oldManifold)
    {
        if (Collider2D.IsTriggerFixture(contact.FixtureA) || Collider2D.IsTriggerFixture(contact.FixtureB)) contact.Enabled = false;
    }

    public void OnPostSolve(Contact contact, ContactVelocityConstraint impulse)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return;
        if (!_pairs.TryGetValue(ContactPair.KeyOf(a.Id, b.Id), out var pair)) return;
        // The pair's first contact solved in this substep throws out the previous substep's
        // points, and its other contacts append. After several substeps only the last one's points
        // remain, which is why impulses are scaled up.
        if (pair.PointStamp != _stamp)
        {
            pair.PointStamp = _stamp;
            pair.PointCount = 0;
        }
        contact.GetWorldManifold(out var normal, out FixedArray2<AVector2> points);
        // Aether's normal runs from its fixture A to B; the pair stores it pointing toward its own A.
        var n = a == pair.A ? new Vector2(-normal.X, -normal.Y) : new Vector2(normal.X, normal.Y);
        int count = Math.Min(impulse.pointCount, contact.Manifold.PointCount);
        // Points beyond the pair's fixed array are dropped: with 7 stored, a two-point contact
        // adds one.
        for (int i = 0; i < count && pair.PointCount < ContactPair.MaxPoints; i++)
        {
            var vcp = impulse.points[i];
            pair.Points[pair.PointCount++] = new ContactPoint2D(
                points[i].ToNumerics(), n, vcp.normalImpulse * _impulseScale, vcp.tangentImpulse * _impulseScale, pair.A, pair.B);
        }
    }

    /// <summary>After the step: work out which pairs entered, stayed or left, then call the behaviours.</summary>
    public void Deliver()
    {
        _events.Clear();
        for (int i = 0; i < _active.Count; i++)
        {
            var pair = _active[i];
            // An unreported pair gets its enter even if its count is back to 0, with the exit
            // queued right behind it.
            if (!pair.Reported)
            {
                _events.Add(new PendingEvent(pair, Kind.Enter));
                pair.Reported = true;
                if (pair.Touching == 0)
                {
                    _events.Add(new PendingEvent(pair, Kind.Exit));
                    pair.Ended = true;
                }
            }
            else if (pair.Touching > 0)
            {
                // Stay and exit use velocities from after the step, while enter keeps the one
                // taken at first touch.
                pair.RelativeVelocity = RelativeVelocity(pair);
                _events.Add(new PendingEvent(pair, Kind.Stay));
            }
            else
            {
                pair.RelativeVelocity = RelativeVelocity(pair);
                _events.Add(new PendingEvent(pair, Kind.Exit));
                pair.Ended = true;
            }
            pair.Began = false;
        }

        // Handlers run only after every event has been chosen, so pairs they start or end cannot
        // alter this round; those are picked up by the next delivery.
        for (int i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            if (e.Pair.IsTrigger)
            {
                SendTrigger(e.Pair.A, e.Pair.RigidbodyA, e.Pair.B, e.Kind);
                SendTrigger(e.Pair.B, e.Pair.RigidbodyB, e.Pair.A, e.Kind);
            }
            else
            {
                SendCollision(e.Pair.A, e.Pair.RigidbodyA, e.Pair.ForA, e.Kind);
                SendCollision(e.Pair.B, e.Pair.RigidbodyB, e.Pair.ForB, e.Kind);
            }
        }
        _events.Clear();

        // Release ended pairs; a pair that touched again during a callback stays for the next step.
        int w = 0;
        // Compacts the list in place and keeps its order: of P, Q, R with Q finished, R moves to
        // index 1 and the last slot is cut off. A pair whose count fell to 0 during the callbacks
        // has Ended unset, so it stays until its exit is sent.
        for (int r = 0; r < _active.Count; r++)
        {
            var pair = _active[r];
            if (pair.Ended && pair.Touching == 0)
            {
                _pairs.Remove(pair.Key);
                // Pooled records let go of their colliders and bodies, which they would otherwise
                // keep alive until reused.
                pair.A = pair.B = null!;
                pair.RigidbodyA = pair.RigidbodyB = null;
                _pool.Push(pair);
                continue;
            }
            pair.Ended = false;
            _active[w++] = pair;
        }
        _active.RemoveRange(w, _active.Count - w);
    }

    /// <summary>
    /// Forgets the pairs without sending the exits still owed.
    /// </summary>
    public void Clear()
    {
        _pairs.Clear();
        _active.Clear();
        _events.Clear();
    }

    private static Vector2 RelativeVelocity(ContactPair pair) => VelocityOf(pair.B) - VelocityOf(pair.A);

    /// <summary>
    /// A collider without a body, or on a static one, counts as standing still.
    /// </summary>
    private static Vector2 VelocityOf(Collider2D collider)
    {
        var body = collider.Slot?.Body;
        return body == null || body.BodyType == BodyType.Static ? Vector2.Zero : body.LinearVelocity.ToNumerics();
    }

    private static void SendTrigger(Collider2D self, Rigidbody2D? rb, Collider2D other, Kind kind)
    {
        if (self.IsAttached) SendTriggerTo(self.SceneObject, other, kind);
        // The body's object is told as well, but only when it is a different object, or its
        // behaviours would hear the same event twice.
        if (rb != null && rb.IsAttached && (!self.IsAttached || rb.SceneObject != self.SceneObject))
            SendTriggerTo(rb.SceneObject, other, kind);
    }

    private static void SendTriggerTo(SceneObject obj, Collider2D other, Kind kind)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } b) continue;
            // The try sits inside the loop, so one throwing handler is reported and the remaining
            // behaviours still get the event.
            try
            {
                switch (kind)
                {
                    case Kind.Enter when b is ITriggerEnterHandler2D h: h.OnTriggerEnter2D(other); break;
                    case Kind.Stay when b is ITriggerStayHandler2D h: h.OnTriggerStay2D(other); break;
                    case Kind.Exit when b is ITriggerExitHandler2D h: h.OnTriggerExit2D(other); break;
                }
            }
            catch (Exception e)
            {
                EngineErrors.Report(b, "OnTrigger" + kind + "2D", e);
            }
        }
    }

    /// <summary>
    /// Follows the same routing as SendTrigger, but passes the receiver's own view of the pair,
    /// with normals and velocity already turned to its side.
    /// </summary>
    private static void SendCollision(Collider2D self, Rigidbody2D? rb, Collision2D collision, Kind kind)
    {
        if (self.IsAttached) SendCollisionTo(self.SceneObject, collision, kind);
        if (rb != null && rb.IsAttached && (!self.IsAttached || rb.SceneObject != self.SceneObject))
            SendCollisionTo(rb.SceneObject, collision, kind);
    }

    private static void SendCollisionTo(SceneObject obj, Collision2D collision, Kind kind)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } b) continue;
            try
            {
                switch (kind)
                {
                    case Kind.Enter when b is ICollisionEnterHandler2D h: h.OnCollisionEnter2D(collision); break;
                    case Kind.Stay when b is ICollisionStayHandler2D h: h.OnCollisionStay2D(collision); break;
                    case Kind.Exit when b is ICollisionExitHandler2D h: h.OnCollisionExit2D(collision); break;
                }
            }
            catch (Exception e)
            {
                EngineErrors.Report(b, "OnCollision" + kind + "2D", e);
            }
        }
    }
}
