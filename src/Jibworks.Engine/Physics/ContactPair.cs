using System.Numerics;

namespace Jibworks.Engine.Physics;

/// <summary>
/// The running state of two colliders in touch: how many Aether contacts between them touch now
/// (a compound or chain collider meets through several), what has been reported, and the last solved points.
/// Pooled by the world; <see cref="A"/> is the collider with the smaller id.
/// </summary>
internal sealed class ContactPair
{
    public const int MaxPoints = 8;

    public ContactPair()
    {
        ForA = new Collision2D(this, false);
        ForB = new Collision2D(this, true);
    }

    public Collider2D A = null!;
    public Collider2D B = null!;
    public Rigidbody2D? RigidbodyA;
    public Rigidbody2D? RigidbodyB;
    public long Key;
    public bool IsTrigger;

    /// <summary>Aether contacts of this pair that touch right now.</summary>
    public int Touching;

    /// <summary>A contact began since the last delivery (it may already have ended again).</summary>
    public bool Began;

    /// <summary>Enter was delivered; exit is still owed.</summary>
    public bool Reported;

    public bool Ended;

    /// <summary>Other (B) relative to A.</summary>
    public Vector2 RelativeVelocity;

    /// <summary>Points as A sees them: normals point from B toward A.</summary>
    public readonly ContactPoint2D[] Points = new ContactPoint2D[MaxPoints];
    public int PointCount;
    public int PointStamp = -1;

    public readonly Collision2D ForA;
    public readonly Collision2D ForB;

    public void Reset(Collider2D a, Collider2D b, long key, bool isTrigger)
    {
        A = a;
        B = b;
        RigidbodyA = a.AttachedRigidbody;
        RigidbodyB = b.AttachedRigidbody;
        Key = key;
        IsTrigger = isTrigger;
        Touching = 0;
        Began = Reported = Ended = false;
        RelativeVelocity = Vector2.Zero;
        PointCount = 0;
        PointStamp = -1;
    }

    public static long KeyOf(int idA, int idB) =>
        idA < idB ? ((long)idA << 32) | (uint)idB : ((long)idB << 32) | (uint)idA;
}
