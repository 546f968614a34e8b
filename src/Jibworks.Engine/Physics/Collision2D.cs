using System.Numerics;
using Jibworks.Engine.Core;

namespace Jibworks.Engine.Physics;

/// <summary>
/// A solid contact as one side sees it. <see cref="Collider"/> is the receiver's own collider,
/// <see cref="OtherCollider"/> the one it touches. The record belongs to the world and is reused:
/// read it inside the callback and copy what must be kept.
/// </summary>
public sealed class Collision2D
{
    private readonly ContactPair _pair;
    private readonly bool _fromB;

    internal Collision2D(ContactPair pair, bool fromB)
    {
        _pair = pair;
        _fromB = fromB;
    }

    public Collider2D Collider => _fromB ? _pair.B : _pair.A;

    public Collider2D OtherCollider => _fromB ? _pair.A : _pair.B;

    /// <summary>The receiver's body; null for a collider on its own static body.</summary>
    public Rigidbody2D? Rigidbody => _fromB ? _pair.RigidbodyB : _pair.RigidbodyA;

    public Rigidbody2D? OtherRigidbody => _fromB ? _pair.RigidbodyA : _pair.RigidbodyB;

    /// <summary>The other collider's object (the thing that was hit).</summary>
    public SceneObject OtherObject => OtherCollider.SceneObject;

    /// <summary>
    /// Velocity of the other body relative to the receiver's: taken just before the solver met the contact on
    /// enter (the impact speed), and after the step for stay and exit.
    /// </summary>
    public Vector2 RelativeVelocity => _fromB ? -_pair.RelativeVelocity : _pair.RelativeVelocity;

    /// <summary>Points of the last solved step (none for a contact that was never solved).</summary>
    public int ContactCount => _pair.PointCount;

    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)_pair.PointCount) throw new ArgumentOutOfRangeException(nameof(index));
        var p = _pair.Points[index];
        return _fromB ? p with { Normal = -p.Normal, Collider = p.OtherCollider, OtherCollider = p.Collider } : p;
    }

    /// <summary>Copy the points into <paramref name="into"/>; returns how many were written.</summary>
    public int GetContacts(Span<ContactPoint2D> into)
    {
        int n = Math.Min(into.Length, _pair.PointCount);
        for (int i = 0; i < n; i++) into[i] = GetContact(i);
        return n;
    }

    /// <summary>Sum of the normal impulses: how hard the two pressed on each other during the step.</summary>
    public float TotalNormalImpulse
    {
        get
        {
            float sum = 0;
            for (int i = 0; i < _pair.PointCount; i++) sum += _pair.Points[i].NormalImpulse;
            return sum;
        }
    }

    public override string ToString() => $"{Collider} touching {OtherCollider}";
}
