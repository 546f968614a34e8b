using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Diagnostics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Jibworks.Engine.Physics;

/// <summary>
/// A joint on a body's object, tying it to <see cref="ConnectedBody"/> (null: the world).
/// <see cref="Anchor"/> is in this object's local space, <see cref="ConnectedAnchor"/> in the connected object's
/// (world space without one); both include scale and mirroring. The joint is made once both bodies exist and
/// rebuilt when an anchor or the connected body changes; switching the object off takes it out.
/// </summary>
public abstract class Joint2D : Component
{
    private Rigidbody2D? _connectedBody;
    private Vector2 _anchor;
    private Vector2 _connectedAnchor;
    private bool _autoConfigureConnectedAnchor;
    private bool _enableCollision;
    private bool _enabled = true;
    private bool _active;
    private bool _broken;
    private bool _warnedNoBody;
    private PhysicsWorld? _world;
    private Rigidbody2D? _ownUsed;
    private Rigidbody2D? _connectedUsed;

    internal Joint? Native;

    protected Joint2D(bool autoConfigureConnectedAnchor) => _autoConfigureConnectedAnchor = autoConfigureConnectedAnchor;

    /// <summary>The body on this joint's own object.</summary>
    public Rigidbody2D? AttachedRigidbody => IsAttached ? SceneObject.GetComponent<Rigidbody2D>() : null;

    public Rigidbody2D? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            if (_connectedBody == value) return;
            _connectedBody = value;
            Recreate();
        }
    }

    public Vector2 Anchor
    {
        get => _anchor;
        set
        {
            _anchor = value;
            Recreate();
        }
    }

    public Vector2 ConnectedAnchor
    {
        get => _connectedAnchor;
        set
        {
            _connectedAnchor = value;
            Recreate();
        }
    }

    /// <summary>On: the connected anchor is placed where <see cref="Anchor"/> is when the joint is made.</summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => _autoConfigureConnectedAnchor;
        set
        {
            _autoConfigureConnectedAnchor = value;
            Recreate();
        }
    }

    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool EnableCollision
    {
        get => _enableCollision;
        set
        {
            _enableCollision = value;
            if (Native != null) Native.CollideConnected = value;
        }
    }

    /// <summary>Off: the joint stays but does not act.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (Native != null) Native.Enabled = value;
        }
    }

    /// <summary>True once the joint exists in the simulation.</summary>
    public bool IsCreated => Native != null;

    public bool IsBroken => _broken;

    /// <summary>
    /// The force the joint applied over the last fixed step of <paramref name="dt"/> seconds (pass the fixed
    /// step; the world's substeps are accounted for). Acts on the body given by each joint's description.
    /// </summary>
    public Vector2 GetReactionForce(float dt) =>
        Native == null || _world == null ? Vector2.Zero : Native.GetReactionForce(_world.InverseSolverDt(dt)).ToNumerics();

    /// <summary>The torque the joint applied over the last fixed step (newton-metres).</summary>
    public float GetReactionTorque(float dt) =>
        Native == null || _world == null ? 0f : Native.GetReactionTorque(_world.InverseSolverDt(dt));

    /// <summary>Take the joint out for good and destroy the component at the end of the frame.</summary>
    public void Break()
    {
        if (_broken) return;
        _broken = true;
        DestroyNative();
        _world?.DequeueJoint(this);
        if (IsAttached) SceneObject.Destroy(this);
    }

    /// <summary>Make the Aether joint. Body order and kind are the subclass's; anchors are world points.</summary>
    private protected abstract Joint CreateNative(Body own, Body connected, AVector2 ownAnchor, AVector2 connectedAnchor);

    private protected float InverseSolverDt(float dt) => _world?.InverseSolverDt(dt) ?? 0f;

    /// <summary>Rebuild from the current poses (settings that only Aether's constructor takes changed).</summary>
    private protected void Recreate()
    {
        if (Native == null && !_active) return;
        DestroyNative();
        if (_active && !_broken && !TryCreate()) _world!.QueueJoint(this);
    }

    protected internal override void OnActiveChanged(bool activeInHierarchy)
    {
        _active = activeInHierarchy;
        if (activeInHierarchy)
        {
            _world ??= SceneObject.Scene!.Physics;
            if (!_broken && !TryCreate()) _world.QueueJoint(this);
            return;
        }
        DestroyNative();
        _world?.DequeueJoint(this);
    }

    protected internal override void OnRemoved()
    {
        _active = false;
        DestroyNative();
        _world?.DequeueJoint(this);
    }

    /// <summary>Make the joint if both bodies are alive; false means "try again later".</summary>
    internal bool TryCreate()
    {
        if (!_active || _broken) return true;
        if (Native != null) return true;
        var world = _world!;
        if (world.IsDisposed) return true;
        var own = AttachedRigidbody;
        if (own == null && !_warnedNoBody)
        {
            _warnedNoBody = true;
            Log.Warning($"{GetType().Name} on {Name} waits for a Rigidbody2D on its object!!!");
        }
        var ownSlot = own?.EnsureBody();
        if (own == null || ownSlot == null) return false;
        BodySlot? connectedSlot = null;
        var connected = _connectedBody;
        if (connected != null)
        {
            if (connected.IsRemoved) return false;
            connectedSlot = connected.EnsureBody();
            if (connectedSlot == null) return false;
        }
        // Anchors are read from the transforms, so the bodies must stand there first.
        if (ownSlot.Transform.Version != ownSlot.SyncedVersion) ownSlot.PullFromTransform();
        if (connectedSlot != null && connectedSlot.Transform.Version != connectedSlot.SyncedVersion) connectedSlot.PullFromTransform();

        var ownWorld = own.Transform.TransformPoint(_anchor);
        Vector2 connectedWorld;
        if (_autoConfigureConnectedAnchor)
        {
            connectedWorld = ownWorld;
            _connectedAnchor = connected != null ? Vector2.Transform(ownWorld, connected.Transform.WorldToLocal) : ownWorld;
        }
        else
        {
            connectedWorld = connected != null ? connected.Transform.TransformPoint(_connectedAnchor) : _connectedAnchor;
        }

        var joint = CreateNative(ownSlot.Body, connectedSlot?.Body ?? world.WorldAnchor, ownWorld.ToAether(), connectedWorld.ToAether());
        joint.CollideConnected = _enableCollision;
        joint.Enabled = _enabled;
        joint.Tag = this;
        world.Native.Add(joint);
        Native = joint;
        _ownUsed = own;
        _connectedUsed = connected;
        own.Joints.Add(this);
        connected?.Joints.Add(this);
        own.RefreshNativeType();
        connected?.RefreshNativeType();
        return true;
    }

    /// <summary>One of the bodies is going: the joint goes with it and waits for a body again.</summary>
    internal void OnBodyGone(Rigidbody2D rb)
    {
        DestroyNative();
        if (_active && !_broken) _world?.QueueJoint(this);
    }

    private void DestroyNative()
    {
        var joint = Native;
        if (joint == null) return;
        Native = null;
        if (joint.World != null) joint.World.Remove(joint);
        var own = _ownUsed;
        var connected = _connectedUsed;
        _ownUsed = _connectedUsed = null;
        own?.Joints.Remove(this);
        connected?.Joints.Remove(this);
        if (own is { IsRemoved: false }) own.RefreshNativeType();
        if (connected is { IsRemoved: false }) connected.RefreshNativeType();
    }
}
