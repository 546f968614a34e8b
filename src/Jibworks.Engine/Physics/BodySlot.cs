using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Transform = Jibworks.Engine.Core.Transform;

namespace Jibworks.Engine.Physics;

/// <summary>
/// One Aether body and the transform whose pose it shares: a <see cref="Rigidbody2D"/>'s body, or the implicit
/// static body of a collider that has no rigidbody above it. The body's frame is the rigid part of the
/// transform (position and rotation); scale and mirroring live in the fixtures' shapes.
/// </summary>
internal sealed class BodySlot
{
    // Poses closer than this are the same pose: skipping the write keeps transforms of resting bodies untouched.
    private const float PoseTolerance = 1e-6f;

    public BodySlot(PhysicsWorld world, Body body, Transform transform, Rigidbody2D? rigidbody)
    {
        World = world;
        Body = body;
        Transform = transform;
        Rigidbody = rigidbody;
        body.Tag = this;
        SnapPose();
    }

    public PhysicsWorld World { get; }

    public Body Body { get; }

    public Transform Transform { get; }

    /// <summary>Null for the implicit static body of a lone collider.</summary>
    public Rigidbody2D? Rigidbody { get; }

    /// <summary>Colliders whose fixtures sit on this body.</summary>
    public List<Collider2D> Colliders { get; } = new(2);

    /// <summary>Transform version the body last agreed with; a different version means code moved the transform.</summary>
    public int SyncedVersion = int.MinValue;

    /// <summary>Depth in the hierarchy, so parents write their pose before their children.</summary>
    public int Depth;

    public bool IsRemoved;

    // The body's pose after the last two physics steps (radians), for drawing it in between.
    public AVector2 PreviousPosition, CurrentPosition;
    public float PreviousAngle, CurrentAngle;

    /// <summary>Scratch of the drawing passes: the transform still shows what the last pass wrote.</summary>
    public bool Untouched;

    /// <summary>The transform shows a drawn pose; its own local values for the physics pose are kept aside.</summary>
    public bool ShowsDrawn;

    // The transform's local values for the physics pose (kept bit for bit, so putting them back is exact whatever
    // the parents did meanwhile) and those the drawn pose gave it (to tell whether code changed them since).
    private Vector3 _trueLocalPosition, _drawnLocalPosition;
    private float _trueLocalRotation, _drawnLocalRotation;

    /// <summary>Show a drawn pose (radians); the physics pose's local values are kept to go back to.</summary>
    public void ShowDrawn(AVector2 p, float radians)
    {
        if (!ShowsDrawn)
        {
            _trueLocalPosition = Transform.LocalPosition;
            _trueLocalRotation = Transform.LocalRotation;
        }
        WritePose(p, radians);
        ShowsDrawn = true;
        _drawnLocalPosition = Transform.LocalPosition;
        _drawnLocalRotation = Transform.LocalRotation;
    }

    /// <summary>
    /// Back to the physics pose's local values, each unless code has set it since (a teleport stands as code made
    /// it; what code left alone comes back exactly). The caller keeps the write from counting as a teleport.
    /// </summary>
    public void UndoDrawn()
    {
        if (!ShowsDrawn) return;
        ShowsDrawn = false;
        if (Transform.LocalPosition == _drawnLocalPosition) Transform.LocalPosition = _trueLocalPosition;
        if (Transform.LocalRotation == _drawnLocalRotation) Transform.LocalRotation = _trueLocalRotation;
    }

    /// <summary>Moving bodies are drawn between their last two steps; static ones never move on their own.</summary>
    public bool IsInterpolated => Rigidbody != null && !IsRemoved && Body.Enabled && Body.BodyType != BodyType.Static;

    /// <summary>After a step: the pose it ended on becomes the newest of the two.</summary>
    public void CapturePose()
    {
        PreviousPosition = CurrentPosition;
        PreviousAngle = CurrentAngle;
        CurrentPosition = Body.Position;
        CurrentAngle = Body.Rotation;
    }

    /// <summary>A teleport: the body is drawn where it now is, not on its way there.</summary>
    public void SnapPose()
    {
        CurrentPosition = PreviousPosition = Body.Position;
        CurrentAngle = PreviousAngle = Body.Rotation;
    }

    /// <summary>
    /// Teleport the body to its transform's pose (velocity kept, as a player expects of a moved object).
    /// <paramref name="snap"/> off: the body rides along with a moving parent and keeps being drawn in between.
    /// </summary>
    public void PullFromTransform(bool snap = true)
    {
        if (ShowsDrawn)
        {
            // Code moved it while it was drawn between steps: what code did not set comes from the physics pose.
            bool writing = World.WritingBack;
            World.WritingBack = true;
            try
            {
                UndoDrawn();
            }
            finally
            {
                World.WritingBack = writing;
            }
        }
        var m = Transform.LocalToWorld;
        var position = new AVector2(m.M31, m.M32);
        // Transforms hold a body's direction within one turn (see WritePose); the body keeps the turns it has made,
        // so its joints' angles do not jump by whole turns when code moves it.
        float angle = PhysicsMath.NearestTurn(Transform.Rotation * PhysicsMath.Deg2Rad, Body.Rotation);
        Body.SetTransformIgnoreContacts(ref position, angle);
        SyncedVersion = Transform.Version;
        if (snap) SnapPose();
        if (!Body.Enabled) return;
        if (Body.BodyType != BodyType.Static) Body.Awake = true;
        // Whatever rested on it must notice: a moved door or ground piece would otherwise leave sleepers floating.
        for (var edge = Body.ContactList; edge != null; edge = edge.Next)
            if (edge.Other.Enabled && edge.Other.BodyType == BodyType.Dynamic) edge.Other.Awake = true;
    }

    /// <summary>Write the body's pose into the transform; untouched when it already agrees.</summary>
    public void PushToTransform() => WritePose(Body.Position, Body.Rotation);

    /// <summary>
    /// Write a pose (radians) into the transform; untouched when it already agrees. The transform gets the direction
    /// within one turn: a wheel that has turned for minutes has an angle of thousands of degrees, whose sine and
    /// cosine lose so much precision that its colliders looked moved and were rebuilt every step.
    /// </summary>
    public void WritePose(AVector2 p, float radians)
    {
        float degrees = PhysicsMath.WrapDegrees(radians * PhysicsMath.Rad2Deg);
        var m = Transform.LocalToWorld;
        if (MathF.Abs(m.M31 - p.X) <= PoseTolerance && MathF.Abs(m.M32 - p.Y) <= PoseTolerance
            && MathF.Abs(PhysicsMath.WrapDegrees(Transform.Rotation - degrees)) <= PoseTolerance)
            return;
        float z = Transform.Position.Z;
        Transform.Position = new Vector3(p.X, p.Y, z);
        Transform.Rotation = degrees;
    }

    /// <summary>Maps points of the transform's world into the body's frame.</summary>
    public Matrix3x2 WorldToBody => PhysicsMath.InverseRigid(Transform.Position2, Transform.Rotation);

    public int ComputeDepth()
    {
        int depth = 0;
        for (var t = Transform.Parent; t != null; t = t.Parent) depth++;
        return depth;
    }
}
