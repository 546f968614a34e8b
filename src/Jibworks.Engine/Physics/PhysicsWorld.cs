using System.Numerics;
using Jibworks.Engine.Core;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Jibworks.Engine.Physics;

/// <summary>
/// The physics of one scene, wrapping an Aether world. Made on first use through <c>scene.Physics</c>;
/// steps once per fixed step of the frame loop (after FixedUpdate), split into <see cref="Substeps"/> solver
/// steps; released when the scene unloads. One world unit is one grid cell.
/// Each step: transforms moved by code teleport their bodies, colliders follow scale and layer changes,
/// Aether steps, transforms take the bodies' poses, then contact callbacks run.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    private readonly List<BodySlot> _slots = new(256);
    private readonly List<Collider2D> _colliders = new(256);
    private readonly List<Joint2D> _pendingJoints = new(16);
    private readonly HashSet<long> _ignoredPairs = new();
    private readonly ContactTracker _contacts = new();
    private SolverIterations _iterations;
    private int _layersVersion = -1;
    private int _substeps = 1;

    static PhysicsWorld()
    {
        // Continuous collision allocates on every step; the game's bodies are slow and large enough without it.
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
    }

    internal PhysicsWorld(Scene scene)
    {
        Scene = scene;
        Native = new World(DefaultGravity.ToAether());
        // Joints connected to "the world" hang on this one static body at the origin.
        WorldAnchor = Native.CreateBody(AVector2.Zero, 0f, BodyType.Static);
        Native.ContactManager.BeginContact = _contacts.OnBeginContact;
        Native.ContactManager.EndContact = _contacts.OnEndContact;
        Native.ContactManager.PreSolve = _contacts.OnPreSolve;
        Native.ContactManager.PostSolve = _contacts.OnPostSolve;
        Native.ContactManager.ContactFilter = ShouldCollide;
        _iterations = new SolverIterations
        {
            VelocityIterations = 8,
            PositionIterations = 3,
            TOIVelocityIterations = 8,
            TOIPositionIterations = 20,
            // Forces added in FixedUpdate must act on every substep; they are cleared once after the last one.
            AutoClearForces = false,
        };
        PointerDrag = new PointerDragDispatcher(this);
        CreateQueryDelegates();
    }

    public Scene Scene { get; }

    internal World Native { get; }

    internal Body WorldAnchor { get; }

    internal PointerDragDispatcher PointerDrag { get; }

    /// <summary>Set while the world writes poses into transforms, so those writes are not taken for teleports.</summary>
    internal bool WritingBack;

    internal readonly List<Shape> ShapeScratch = new(4);

    public bool IsDisposed { get; private set; }

    public Vector2 Gravity
    {
        get => Native.Gravity.ToNumerics();
        set => Native.Gravity = value.ToAether();
    }

    public int VelocityIterations
    {
        get => _iterations.VelocityIterations;
        set => _iterations.VelocityIterations = Math.Max(1, value);
    }

    public int PositionIterations
    {
        get => _iterations.PositionIterations;
        set => _iterations.PositionIterations = Math.Max(1, value);
    }

    /// <summary>
    /// Solver steps per fixed step. A heavy hook on a long chain of light bones stretches at one; several
    /// shorter steps keep it together at a proportional cost.
    /// </summary>
    public int Substeps
    {
        get => _substeps;
        set => _substeps = Math.Clamp(value, 1, 64);
    }

    /// <summary>Aether's continuous collision (process-wide; off by default because it allocates every step).</summary>
    public static bool ContinuousPhysics
    {
        get => nkast.Aether.Physics2D.Settings.ContinuousPhysics;
        set => nkast.Aether.Physics2D.Settings.ContinuousPhysics = value;
    }

    /// <summary>Bodies in the world, including the implicit static bodies of lone colliders.</summary>
    public int BodyCount => _slots.Count;

    public int ColliderCount => _colliders.Count;

    public int JointCount => Native.JointList.Count;

    /// <summary>Collider pairs in touch (or overlapping a trigger) after the last step.</summary>
    public int TouchingPairCount => _contacts.ActivePairCount;

    /// <summary>1 / solver step for a fixed step of <paramref name="dt"/>: what Aether's reaction getters take.</summary>
    internal float InverseSolverDt(float dt) => dt > 0 ? _substeps / dt : 0f;

    /// <summary>One fixed step of <paramref name="dt"/> seconds (the frame loop calls this).</summary>
    public void Step(float dt)
    {
        if (IsDisposed || dt <= 0) return;
        SyncTransforms();

        var gravity = Native.Gravity;
        for (int i = 0; i < _slots.Count; i++)
            _slots[i].Rigidbody?.BeforeStep(dt, gravity);

        float h = dt / _substeps;
        for (int i = 0; i < _substeps; i++)
        {
            _contacts.BeginSubstep(_substeps);
            Native.Step(h, ref _iterations);
        }
        Native.ClearForces();

        for (int i = 0; i < _slots.Count; i++)
            _slots[i].Rigidbody?.AfterStep();

        WriteBack();
        CapturePoses();
        _contacts.Deliver();
    }

    /// <summary>
    /// Bring the world up to date with the scene: bodies whose transforms code moved (directly or through a
    /// parent) are teleported, colliders follow scale, re-parenting and layer changes, waiting joints are made.
    /// Runs before every step and every query.
    /// </summary>
    public void SyncTransforms()
    {
        if (IsDisposed) return;
        bool layersChanged = _layersVersion != PhysicsLayers.Version;
        _layersVersion = PhysicsLayers.Version;

        // A teleport while bodies are drawn between steps is taken from their physics poses, as without drawing.
        if (_showingDrawn)
            for (int i = 0; i < _slots.Count; i++)
                if (_slots[i].Transform.Version != _slots[i].SyncedVersion)
                {
                    RestorePhysicsPoses();
                    break;
                }
        for (int i = 0; i < _slots.Count; i++)
        {
            var slot = _slots[i];
            if (slot.Transform.Version != slot.SyncedVersion) slot.PullFromTransform();
        }
        for (int i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (layersChanged) collider.ApplyFilter();
            collider.Sync();
        }
        if (_pendingJoints.Count > 0) RetryJoints();
    }

    /// <summary>After the step: parents before children, so each transform ends where its own body is.</summary>
    private void WriteBack()
    {
        OrderSlotsByDepth();

        WritingBack = true;
        try
        {
            for (int i = 0; i < _slots.Count; i++)
            {
                var slot = _slots[i];
                if (slot.Rigidbody == null || slot.Body.BodyType == BodyType.Static || !slot.Body.Enabled) continue;
                // Every transform agreed with its body when the step began, so a changed version here means a
                // body above was just written: a kinematic body rides along (below) instead of staying behind.
                if (slot.Body.BodyType == BodyType.Kinematic && slot.Transform.Version != slot.SyncedVersion) continue;
                slot.PushToTransform();
            }
        }
        finally
        {
            WritingBack = false;
        }

        // A dynamic body keeps its own pose even when a parent body moved it; kinematic and static bodies
        // under a moving body ride along with it.
        for (int i = 0; i < _slots.Count; i++)
        {
            var slot = _slots[i];
            if (slot.Transform.Version == slot.SyncedVersion) continue;
            if (slot.Rigidbody is { BodyType: RigidbodyType2D.Dynamic }) slot.SyncedVersion = slot.Transform.Version;
            else slot.PullFromTransform(snap: false);
        }
    }

    private void OrderSlotsByDepth()
    {
        bool sorted = true;
        for (int i = 0; i < _slots.Count; i++)
        {
            var slot = _slots[i];
            slot.Depth = slot.ComputeDepth();
            if (i > 0 && slot.Depth < _slots[i - 1].Depth) sorted = false;
        }
        if (!sorted) SortSlotsByDepth();
    }

    private void SortSlotsByDepth()
    {
        for (int i = 1; i < _slots.Count; i++)
        {
            var slot = _slots[i];
            int j = i - 1;
            while (j >= 0 && _slots[j].Depth > slot.Depth)
            {
                _slots[j + 1] = _slots[j];
                j--;
            }
            _slots[j + 1] = slot;
        }
    }

    // ---- bodies ----

    internal BodySlot AddRigidbody(Rigidbody2D rb, Body body)
    {
        var slot = new BodySlot(this, body, rb.Transform, rb);
        slot.SyncedVersion = rb.Transform.Version;
        _slots.Add(slot);
        rb.Transform.Moved += rb.OnTransformMoved;
        return slot;
    }

    internal void RemoveRigidbody(Rigidbody2D rb, BodySlot slot)
    {
        if (rb.IsAttached) rb.Transform.Moved -= rb.OnTransformMoved;
        for (int i = rb.Joints.Count - 1; i >= 0; i--) rb.Joints[i].OnBodyGone(rb);
        slot.IsRemoved = true;
        if (!IsDisposed) Native.Remove(slot.Body);
        _slots.Remove(slot);
        // Colliders that were part of this body look for the next body up, or stand alone.
        var colliders = slot.Colliders.ToArray();
        slot.Colliders.Clear();
        foreach (var c in colliders)
        {
            c.Fixtures.Clear();
            c.Slot = null;
            if (c.Registered && c.IsAttached && !c.SceneObject.IsDestroying) c.Attach();
        }
    }

    internal BodySlot CreateStaticSlot(Collider2D collider)
    {
        var t = collider.Transform;
        var body = Native.CreateBody(t.Position2.ToAether(), t.Rotation * PhysicsMath.Deg2Rad, BodyType.Static);
        var slot = new BodySlot(this, body, t, null);
        slot.SyncedVersion = t.Version;
        _slots.Add(slot);
        return slot;
    }

    internal void RemoveStaticSlot(BodySlot slot)
    {
        slot.IsRemoved = true;
        if (!IsDisposed) Native.Remove(slot.Body);
        _slots.Remove(slot);
    }

    /// <summary>A rigidbody came alive: colliders below it that belong to it now move over.</summary>
    internal void AdoptColliders(Rigidbody2D rb)
    {
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.Slot?.Rigidbody == rb) continue;
            if (c.FindRigidbody() == rb) c.Attach();
        }
    }

    // ---- colliders ----

    internal void RegisterCollider(Collider2D collider)
    {
        collider.Registered = true;
        _colliders.Add(collider);
    }

    internal void UnregisterCollider(Collider2D collider)
    {
        collider.Registered = false;
        _colliders.Remove(collider);
    }

    // ---- ignored pairs ----

    /// <summary>Stop (or resume) contacts between two particular colliders.</summary>
    public void IgnoreCollision(Collider2D a, Collider2D b, bool ignore = true)
    {
        long key = ContactPair.KeyOf(a.Id, b.Id);
        bool changed = ignore ? _ignoredPairs.Add(key) : _ignoredPairs.Remove(key);
        if (!changed) return;
        a.Refilter();
        b.Refilter();
    }

    public bool IsIgnoringCollision(Collider2D a, Collider2D b) => _ignoredPairs.Contains(ContactPair.KeyOf(a.Id, b.Id));

    internal void ForgetIgnores(Collider2D collider)
    {
        if (_ignoredPairs.Count == 0) return;
        long id = collider.Id;
        _ignoredPairs.RemoveWhere(k => k >> 32 == id || (k & 0xffffffffL) == id);
    }

    private bool ShouldCollide(Fixture a, Fixture b)
    {
        if (_ignoredPairs.Count == 0) return true;
        if (a.Tag is not Collider2D ca || b.Tag is not Collider2D cb) return true;
        return !_ignoredPairs.Contains(ContactPair.KeyOf(ca.Id, cb.Id));
    }

    // ---- joints ----

    internal void QueueJoint(Joint2D joint)
    {
        if (!_pendingJoints.Contains(joint)) _pendingJoints.Add(joint);
    }

    internal void DequeueJoint(Joint2D joint) => _pendingJoints.Remove(joint);

    /// <summary>Make the joints whose bodies have come alive since they were added.</summary>
    internal void RetryJoints()
    {
        for (int i = _pendingJoints.Count - 1; i >= 0; i--)
        {
            if (i >= _pendingJoints.Count) continue;
            var joint = _pendingJoints[i];
            if (joint.TryCreate()) _pendingJoints.Remove(joint);
        }
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        _contacts.Clear();
        _pendingJoints.Clear();
        _colliders.Clear();
        _slots.Clear();
        Native.Clear();
    }
}
