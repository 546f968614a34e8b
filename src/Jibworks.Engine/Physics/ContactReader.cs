using System.Numerics;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Jibworks.Engine.Physics;

/// <summary>Reads the current points of Aether contacts straight from their manifolds, for "what touches me now" questions.</summary>
internal static class ContactReader
{
    /// <summary>Whether the contact presses two solid shapes together right now.</summary>
    public static bool IsSolidTouch(Contact contact) =>
        contact.IsTouching && !Collider2D.IsTriggerFixture(contact.FixtureA) && !Collider2D.IsTriggerFixture(contact.FixtureB);

    /// <summary>
    /// Write the contact's points as <paramref name="selfIsA"/>'s side sees them. The manifold keeps the
    /// impulses of the last solver step; <paramref name="impulseScale"/> (the substep count) makes them
    /// stand for the fixed step.
    /// </summary>
    public static int Read(Contact contact, bool selfIsA, Span<ContactPoint2D> into, float impulseScale)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return 0;
        contact.GetWorldManifold(out var normal, out FixedArray2<AVector2> points);
        var n = selfIsA ? new Vector2(-normal.X, -normal.Y) : new Vector2(normal.X, normal.Y);
        var self = selfIsA ? a : b;
        var other = selfIsA ? b : a;
        int count = Math.Min(contact.Manifold.PointCount, into.Length);
        for (int i = 0; i < count; i++)
        {
            var mp = contact.Manifold.Points[i];
            into[i] = new ContactPoint2D(points[i].ToNumerics(), n, mp.NormalImpulse * impulseScale, mp.TangentImpulse * impulseScale, self, other);
        }
        return count;
    }
}
