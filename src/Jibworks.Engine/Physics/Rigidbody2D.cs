using System.Numerics;
using Jibworks.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Transform = Jibworks.Engine.Core.Transform;

namespace Jibworks.Engine.Physics;

/// <summary>
/// A rigid body. Colliders on its object and on descendants without a body of their own make up its shape.
/// Code that moves the transform teleports the body; after every physics step the transform takes the
/// body's pose. Angles are degrees, angular speeds degrees per second. Settings made before the object is
/// in a scene are kept and applied when the body is made.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private float _mass = 1f;
    private bool _useAutoMass;
    private float _gravityScale = 1f;
    private Vector2 _velocity;
    private float _angularVelocity;
    private float _linearDamping;
    private float _angularDamping = 0.05f;
    private bool _freezeRotation;
    private bool _simulated = true;
    private bool _canSleep = true;
    private bool _active;

    private bool _hasMoveTarget, _hasRotateTarget;
    private Vector2 _moveTarget;
    private float _rotateTarget;
    private AVector2 _velocityBeforeMove;
    private float _angularVelocityBeforeMove;

    internal BodySlot? Slot;

    /// <summary>Gone for good: colliders looking for a body pass over it.</summary>
    internal bool IsRemoved;

    /// <summary>Joints that use this body, as their own or as the connected one.</summary>
    internal readonly List<Joint2D> Joints = new(2);

    internal Body? Native => Slot?.Body;

    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value) return;
            _bodyType = value;
            RefreshNativeType();
        }
    }

    /// <summary>Mass in kilograms. With <see cref="UseAutoMass"/> it is read from the colliders' densities.</summary>
    public float Mass
    {
        get => _useAutoMass && Native != null && _bodyType == RigidbodyType2D.Dynamic ? Native.Mass : _mass;
        set
        {
            _mass = value > 0 ? value : 1e-4f;
            ApplyMass();
        }
    }

    /// <summary>Take the mass from collider area times density instead of <see cref="Mass"/>.</summary>
    public bool UseAutoMass
    {
        get => _useAutoMass;
        set
        {
            _useAutoMass = value;
            ApplyMass();
        }
    }

    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            _gravityScale = value;
            ApplyGravity();
        }
    }

    public Vector2 LinearVelocity
    {
        get => Native?.LinearVelocity.ToNumerics() ?? _velocity;
        set
        {
            _velocity = value;
            if (Native != null) Native.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => Native != null ? Native.AngularVelocity * PhysicsMath.Rad2Deg : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Native != null) Native.AngularVelocity = value * PhysicsMath.Deg2Rad;
        }
    }

    public float LinearDamping
    {
        get => _linearDamping;
        set
        {
            _linearDamping = value;
            ApplyDamping();
        }
    }

    public float AngularDamping
    {
        get => _angularDamping;
        set
        {
            _angularDamping = value;
            ApplyDamping();
        }
    }

    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            if (_freezeRotation == value) return;
            _freezeRotation = value;
            if (Native == null) return;
            Native.FixedRotation = value;
            ApplyMass();
        }
    }

    /// <summary>Off: the body and its colliders leave the simulation (no contacts, no queries) but keep their state.</summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            if (_simulated == value) return;
            _simulated = value;
            RefreshEnabled();
        }
    }

    /// <summary>Whether the body may fall asleep when it comes to rest (benchmarks and stress scenes turn it off).</summary>
    public bool CanSleep
    {
        get => _canSleep;
        set
        {
            _canSleep = value;
            if (Native != null) Native.SleepingAllowed = value;
        }
    }

    public bool IsAwake => Native?.Awake ?? false;

    public void WakeUp()
    {
        if (Native != null && Native.Enabled) Native.Awake = true;
    }

    public void Sleep()
    {
        if (Native != null && Native.Enabled) Native.Awake = false;
    }

    /// <summary>The world this body lives in, once its object has been active in a scene.</summary>
    public PhysicsWorld? World => Slot?.World;

    /// <summary>World position of the body's origin (its object's position).</summary>
    public Vector2 Position
    {
        get => Native?.Position.ToNumerics() ?? (IsAttached ? Transform.Position2 : Vector2.Zero);
        set => SetPose(value, Rotation);
    }

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        get => Native != null ? Native.Rotation * PhysicsMath.Rad2Deg : IsAttached ? Transform.Rotation : 0f;
        set => SetPose(Position, value);
    }

    public Vector2 WorldCenterOfMass => Native?.WorldCenter.ToNumerics() ?? Position;

    /// <summary>Centre of mass in the body's frame.</summary>
    public Vector2 LocalCenterOfMass => Native?.LocalCenter.ToNumerics() ?? Vector2.Zero;

    /// <summary>Rotational inertia about the centre of mass (kg·m²).</summary>
    public float Inertia
    {
        get
        {
            var body = Native;
            if (body == null) return 0f;
            var c = body.LocalCenter;
            // Aether reports inertia about the body origin; the centre of mass is what players of forces think in.
            return body.Inertia - body.Mass * (c.X * c.X + c.Y * c.Y);
        }
    }

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        var body = Native;
        if (body == null || !body.Enabled || _bodyType != RigidbodyType2D.Dynamic) return;
        var f = force.ToAether();
        if (mode == ForceMode2D.Impulse)
        {
            body.ApplyLinearImpulse(ref f);
            return;
        }
        // Aether's one-argument ApplyForce acts at the body origin; the centre of mass must not twist the body.
        var centre = body.WorldCenter;
        body.ApplyForce(ref f, ref centre);
    }

    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        var body = Native;
        if (body == null || !body.Enabled || _bodyType != RigidbodyType2D.Dynamic) return;
        var f = force.ToAether();
        var p = position.ToAether();
        if (mode == ForceMode2D.Impulse) body.ApplyLinearImpulse(ref f, ref p);
        else body.ApplyForce(ref f, ref p);
    }

    /// <summary>Torque in newton-metres (or an angular impulse), counter-clockwise positive.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        var body = Native;
        if (body == null || !body.Enabled || _bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) body.ApplyAngularImpulse(torque);
        else body.ApplyTorque(torque);
    }

    /// <summary>
    /// The points where solid colliders touch this body right now (triggers left out), as this body sees
    /// them; returns how many were written. Joints are not contacts and put nothing here.
    /// </summary>
    public int GetContacts(Span<ContactPoint2D> into)
    {
        var body = Native;
        if (body == null || !body.Enabled) return 0;
        int n = 0;
        float scale = Slot!.World.Substeps;
        for (var edge = body.ContactList; edge != null && n < into.Length; edge = edge.Next)
        {
            var contact = edge.Contact;
            if (!ContactReader.IsSolidTouch(contact)) continue;
            n += ContactReader.Read(contact, contact.FixtureA.Body == body, into[n..], scale);
        }
        return n;
    }

    /// <summary>Colliders whose shapes make up this body; returns how many were written.</summary>
    public int GetAttachedColliders(Span<Collider2D> into)
    {
        var slot = Slot;
        if (slot == null) return 0;
        int n = Math.Min(into.Length, slot.Colliders.Count);
        for (int i = 0; i < n; i++) into[i] = slot.Colliders[i];
        return n;
    }

    public int AttachedColliderCount => Slot?.Colliders.Count ?? 0;

    /// <summary>Velocity of a world point fixed to the body.</summary>
    public Vector2 GetPointVelocity(Vector2 worldPoint) =>
        Native?.GetLinearVelocityFromWorldPoint(worldPoint.ToAether()).ToNumerics() ?? Vector2.Zero;

    /// <summary>
    /// Move to <paramref name="position"/> during the next physics step, sweeping through the space between
    /// so contacts along the way push others (a kinematic platform's way of moving).
    /// </summary>
    public void MovePosition(Vector2 position)
    {
        _moveTarget = position;
        _hasMoveTarget = true;
    }

    /// <summary>Turn to <paramref name="degrees"/> during the next physics step.</summary>
    public void MoveRotation(float degrees)
    {
        _rotateTarget = degrees;
        _hasRotateTarget = true;
    }

    private void SetPose(Vector2 position, float degrees)
    {
        if (Native == null)
        {
            if (IsAttached) Transform.SetPositionAndRotation(new Vector3(position, Transform.Position.Z), degrees);
            return;
        }
        var world = Slot!.World;
        world.WritingBack = true;
        try
        {
            Transform.SetPositionAndRotation(new Vector3(position, Transform.Position.Z), PhysicsMath.WrapDegrees(degrees));
        }
        finally
        {
            world.WritingBack = false;
        }
        var p = position.ToAether();
        Native.SetTransformIgnoreContacts(ref p, degrees * PhysicsMath.Deg2Rad);
        Slot.SyncedVersion = Transform.Version;
        // Transform and body now agree on the pose code gave them: nothing drawn is left to put back.
        Slot.ShowsDrawn = false;
        Slot.SnapPose();
        if (Native.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static && Native.Enabled) Native.Awake = true;
    }

    // ---- lifecycle ----

    protected internal override void OnActiveChanged(bool activeInHierarchy)
    {
        _active = activeInHierarchy;
        if (activeInHierarchy)
        {
            EnsureBody();
            Slot!.World.AdoptColliders(this);
            Slot.World.RetryJoints();
        }
        RefreshEnabled();
    }

    protected internal override void OnRemoved()
    {
        _active = false;
        IsRemoved = true;
        var slot = Slot;
        if (slot == null) return;
        Slot = null;
        slot.World.RemoveRigidbody(this, slot);
    }

    /// <summary>Make the Aether body now (a collider or joint on a waking object may need it before our own turn).</summary>
    internal BodySlot? EnsureBody()
    {
        if (Slot != null) return Slot;
        if (IsRemoved || !IsAttached || SceneObject.Scene == null || !SceneObject.ActiveInHierarchy) return null;
        var world = SceneObject.Scene.Physics;
        var body = world.Native.CreateBody(Transform.Position2.ToAether(), Transform.Rotation * PhysicsMath.Deg2Rad, ToAether(_bodyType));
        body.FixedRotation = _freezeRotation;
        body.SleepingAllowed = _canSleep;
        body.LinearVelocity = _velocity.ToAether();
        body.AngularVelocity = _angularVelocity * PhysicsMath.Deg2Rad;
        Slot = world.AddRigidbody(this, body);
        _active = true;
        RefreshNativeType();
        RefreshEnabled();
        return Slot;
    }

    internal void OnTransformMoved(Transform moved)
    {
        var slot = Slot;
        if (slot == null || slot.World.WritingBack || slot.World.Native.IsLocked) return;
        slot.PullFromTransform();
    }

    private void RefreshEnabled()
    {
        var body = Native;
        if (body == null) return;
        bool enabled = _active && _simulated;
        if (body.Enabled == enabled) return;
        if (!enabled)
        {
            // Keep the motion so that switching back on resumes it.
            _velocity = body.LinearVelocity.ToNumerics();
            _angularVelocity = body.AngularVelocity * PhysicsMath.Rad2Deg;
        }
        body.Enabled = enabled;
        if (enabled) Slot!.PullFromTransform();
    }

    /// <summary>Colliders came, went or changed: the body's kind in Aether and its mass may have to follow.</summary>
    internal void OnShapeChanged()
    {
        RefreshNativeType();
        ApplyMass();
    }

    /// <summary>
    /// Aether only makes contacts where at least one body is dynamic, so a kinematic body of nothing but
    /// triggers (the crane's bounds) would never meet static triggers such as checkpoints. Such a body runs in
    /// Aether as a dynamic body that ignores gravity and damping: triggers push nothing and no force reaches
    /// it, so it still moves only as code says. A joint on it makes it a true kinematic body again.
    /// </summary>
    private bool RunsAsSensorBody()
    {
        var slot = Slot;
        if (_bodyType != RigidbodyType2D.Kinematic || slot == null || Joints.Count > 0 || slot.Colliders.Count == 0) return false;
        foreach (var c in slot.Colliders)
            if (!c.IsTrigger) return false;
        return true;
    }

    internal void RefreshNativeType()
    {
        var body = Native;
        if (body == null) return;
        var type = RunsAsSensorBody() ? nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic : ToAether(_bodyType);
        if (body.BodyType != type)
        {
            var velocity = body.LinearVelocity;
            float spin = body.AngularVelocity;
            body.BodyType = type;
            if (type != nkast.Aether.Physics2D.Dynamics.BodyType.Static)
            {
                body.LinearVelocity = velocity;
                body.AngularVelocity = spin;
            }
        }
        ApplyMass();
        ApplyGravity();
        ApplyDamping();
    }

    private void ApplyDamping()
    {
        var body = Native;
        if (body == null) return;
        bool dynamic = _bodyType == RigidbodyType2D.Dynamic;
        body.LinearDamping = dynamic ? _linearDamping : 0f;
        body.AngularDamping = dynamic ? _angularDamping : 0f;
    }

    /// <summary>Re-derive mass and inertia after the colliders or the body type changed.</summary>
    internal void ApplyMass()
    {
        var body = Native;
        if (body == null || body.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic) return;
        body.ResetMassData();
        if (_useAutoMass) return;
        // The shapes' densities only distribute the mass: scale mass and inertia together to the set mass.
        float computed = body.Mass;
        float inertia = body.Inertia;
        float factor = _mass / computed;
        body.Mass = _mass;
        if (inertia > 0 && !_freezeRotation) body.Inertia = inertia * factor;
    }

    private void ApplyGravity()
    {
        var body = Native;
        if (body == null) return;
        // Aether only knows on or off; other scales are added as a force each step by the world.
        body.IgnoreGravity = _bodyType != RigidbodyType2D.Dynamic || _gravityScale != 1f;
    }

    /// <summary>Before the step: extra gravity for scales other than 0 and 1, and the velocity that reaches a move target.</summary>
    internal void BeforeStep(float dt, AVector2 gravity)
    {
        var body = Native!;
        if (!body.Enabled) return;
        if (_bodyType == RigidbodyType2D.Dynamic && _gravityScale != 0f && _gravityScale != 1f && body.Awake)
        {
            float m = body.Mass * _gravityScale;
            var force = new AVector2(gravity.X * m, gravity.Y * m);
            var centre = body.WorldCenter;
            body.ApplyForce(ref force, ref centre);
        }
        if (!_hasMoveTarget && !_hasRotateTarget) return;
        _velocityBeforeMove = body.LinearVelocity;
        _angularVelocityBeforeMove = body.AngularVelocity;
        if (_hasMoveTarget)
        {
            var p = body.Position;
            body.LinearVelocity = new AVector2((_moveTarget.X - p.X) / dt, (_moveTarget.Y - p.Y) / dt);
        }
        if (_hasRotateTarget)
            body.AngularVelocity = (_rotateTarget * PhysicsMath.Deg2Rad - body.Rotation) / dt;
    }

    /// <summary>After the step: a kinematic body lands exactly on its target; the borrowed velocity is handed back.</summary>
    internal void AfterStep()
    {
        if (!_hasMoveTarget && !_hasRotateTarget) return;
        var body = Native!;
        if (_bodyType == RigidbodyType2D.Kinematic)
        {
            var p = _hasMoveTarget ? _moveTarget.ToAether() : body.Position;
            float a = _hasRotateTarget ? _rotateTarget * PhysicsMath.Deg2Rad : body.Rotation;
            body.SetTransformIgnoreContacts(ref p, a);
        }
        body.LinearVelocity = _velocityBeforeMove;
        body.AngularVelocity = _angularVelocityBeforeMove;
        _hasMoveTarget = _hasRotateTarget = false;
    }

    internal static nkast.Aether.Physics2D.Dynamics.BodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };
}
