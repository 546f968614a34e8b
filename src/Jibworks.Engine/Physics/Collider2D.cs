using System.Numerics;
using Jibworks.Engine.Core;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Jibworks.Engine.Physics;

/// <summary>
/// A shape on a scene object. It joins the nearest <see cref="Rigidbody2D"/> on its object or above it
/// (several colliders make one compound body), or, with none, stands on an implicit static body of its own.
/// The shape follows the object's transform relative to that body, scale and mirroring included:
/// changing the transform's scale, or the collider's own size, rebuilds the fixtures before the next step.
/// The object's layer decides what the collider meets.
/// </summary>
public abstract class Collider2D : Component
{
    // Relative poses closer than this count as unchanged: float noise of a moving body's own transform, which
    // grows with the distance from the origin, must not rebuild the fixtures every step.
    private const float ShapeTolerance = 1e-4f;
    private const float ShapeTolerancePerUnit = 1e-6f;

    private bool _enabled = true;
    private bool _isTrigger;
    private float _density = 1f;
    private float _friction = 0.4f;
    private float _bounciness;
    private Vector2 _offset;

    private Matrix3x2 _builtMatrix;
    private int _checkedVersion = int.MinValue;
    private int _appliedLayer = -1;
    private bool _shapeDirty = true;
    private bool _active;

    // Numbered per runtime, so a replay meets its contacts in the same order whatever ran before it.
    internal readonly int Id = Hosting.EngineState.Current.NextColliderId();
    internal readonly List<Fixture> Fixtures = new(1);
    internal BodySlot? Slot;
    private BodySlot? _ownStaticSlot;
    internal PhysicsWorld? World;
    internal bool Registered;

    /// <summary>Off: the collider takes no part in contacts or queries.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Refresh();
        }
    }

    /// <summary>
    /// A trigger reports overlaps and pushes nothing. Its fixtures are ordinary ones in Aether whose contacts the
    /// world switches off before every solve: Aether's own sensor test allocates a list each time it runs, its
    /// contact manifold does not.
    /// </summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            Slot?.Rigidbody?.OnShapeChanged();
        }
    }

    /// <summary>Whether an Aether fixture belongs to a trigger.</summary>
    internal static bool IsTriggerFixture(Fixture fixture) => fixture.Tag is Collider2D { _isTrigger: true };

    /// <summary>Share of the body's mass (with auto mass: kilograms per square unit).</summary>
    public float Density
    {
        get => _density;
        set
        {
            _density = Math.Max(0f, value);
            MarkShapeDirty();
        }
    }

    public float Friction
    {
        get => _friction;
        set
        {
            _friction = value;
            foreach (var f in Fixtures) f.Friction = value;
            RemixContacts();
        }
    }

    /// <summary>Restitution: 0 stops dead, 1 bounces back at full speed.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set
        {
            _bounciness = value;
            foreach (var f in Fixtures) f.Restitution = value;
            RemixContacts();
        }
    }

    /// <summary>Shape centre relative to the object, in its local (scaled) space.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            MarkShapeDirty();
        }
    }

    /// <summary>The body this collider's shape belongs to; null when it stands on its own static body.</summary>
    public Rigidbody2D? AttachedRigidbody => Slot?.Rigidbody;

    /// <summary>Whether the world point lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        World?.SyncTransforms();
        var p = point.ToAether();
        foreach (var f in Fixtures)
            if (f.TestPoint(ref p)) return true;
        return false;
    }

    /// <summary>The world box around the shape as it stands now (a point at the object when it has none).</summary>
    public Bounds2D Bounds
    {
        get
        {
            World?.SyncTransforms();
            var slot = Slot;
            if (slot == null || Fixtures.Count == 0)
            {
                var p = IsAttached ? Transform.Position2 : Vector2.Zero;
                return new Bounds2D(p, p);
            }
            slot.Body.GetTransform(out var xf);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var f in Fixtures)
            {
                for (int child = 0; child < f.Shape.ChildCount; child++)
                {
                    f.Shape.ComputeAABB(out var box, ref xf, child);
                    min = Vector2.Min(min, box.LowerBound.ToNumerics());
                    max = Vector2.Max(max, box.UpperBound.ToNumerics());
                }
            }
            return new Bounds2D(min, max);
        }
    }

    /// <summary>The points where this collider touches solid colliders right now; returns how many were written.</summary>
    public int GetContacts(Span<ContactPoint2D> into)
    {
        var slot = Slot;
        if (slot == null || !slot.Body.Enabled) return 0;
        int n = 0;
        float scale = slot.World.Substeps;
        for (var edge = slot.Body.ContactList; edge != null && n < into.Length; edge = edge.Next)
        {
            var contact = edge.Contact;
            bool selfIsA = contact.FixtureA.Tag == this;
            if ((!selfIsA && contact.FixtureB.Tag != this) || !ContactReader.IsSolidTouch(contact)) continue;
            n += ContactReader.Read(contact, selfIsA, into[n..], scale);
        }
        return n;
    }

    /// <summary>The shapes, in the body's frame: <paramref name="toBody"/> maps the object's local space there.</summary>
    internal abstract void BuildShapes(in Matrix3x2 toBody, float density, List<Shape> into);

    /// <summary>Size, radius or points changed: the fixtures are rebuilt before the next step or query.</summary>
    protected void MarkShapeDirty()
    {
        _shapeDirty = true;
    }

    // ---- lifecycle ----

    protected internal override void OnActiveChanged(bool activeInHierarchy)
    {
        _active = activeInHierarchy;
        if (activeInHierarchy && World == null) World = SceneObject.Scene!.Physics;
        Refresh();
    }

    protected internal override void OnRemoved()
    {
        _active = false;
        Refresh();
        World?.ForgetIgnores(this);
    }

    private void Refresh()
    {
        bool live = _active && _enabled && World != null;
        if (live && !Registered)
        {
            World!.RegisterCollider(this);
            Attach();
        }
        else if (!live && Registered)
        {
            DetachFromBody();
            World!.UnregisterCollider(this);
        }
    }

    /// <summary>The nearest rigidbody on this object or above it.</summary>
    internal Rigidbody2D? FindRigidbody()
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody2D { IsRemoved: false } rb) return rb;
        }
        return null;
    }

    /// <summary>Join the right body and build the fixtures.</summary>
    internal void Attach()
    {
        DetachFromBody();
        var rb = FindRigidbody();
        var slot = rb?.EnsureBody();
        if (slot == null)
        {
            _ownStaticSlot ??= World!.CreateStaticSlot(this);
            slot = _ownStaticSlot;
        }
        Slot = slot;
        slot.Colliders.Add(this);
        Rebuild();
    }

    internal void DetachFromBody()
    {
        var slot = Slot;
        if (slot == null) return;
        RemoveFixtures();
        slot.Colliders.Remove(this);
        Slot = null;
        if (slot.Rigidbody != null && !slot.IsRemoved) slot.Rigidbody.OnShapeChanged();
        if (slot == _ownStaticSlot)
        {
            World!.RemoveStaticSlot(slot);
            _ownStaticSlot = null;
        }
    }

    /// <summary>
    /// Before a step or query: follow re-parenting to another body, transform changes relative to the body,
    /// and layer changes.
    /// </summary>
    internal void Sync()
    {
        if (Slot == null)
        {
            Attach();
            return;
        }
        int version = Transform.Version;
        if (version != _checkedVersion || _shapeDirty)
        {
            _checkedVersion = version;
            var rb = FindRigidbody();
            bool bodyChanged = rb == null ? Slot != _ownStaticSlot || Slot == null : Slot?.Rigidbody != rb;
            if (bodyChanged) Attach();
            else if (_shapeDirty || !SameShapePose()) Rebuild();
        }
        if (SceneObject.Layer != _appliedLayer) ApplyFilter();
    }

    private bool SameShapePose()
    {
        var m = Transform.LocalToWorld;
        float reach = MathF.Abs(m.M31) + MathF.Abs(m.M32);
        return PhysicsMath.NearlyEqual(ComputeToBody(), _builtMatrix, ShapeTolerance, ShapeTolerance + reach * ShapeTolerancePerUnit);
    }

    private Matrix3x2 ComputeToBody()
    {
        var slot = Slot!;
        // The implicit static body sits on this very transform; a rigidbody's frame is its transform's rigid part.
        return Transform.LocalToWorld * slot.WorldToBody;
    }

    internal void Rebuild()
    {
        var slot = Slot;
        if (slot == null) return;
        RemoveFixtures();
        _shapeDirty = false;
        _checkedVersion = Transform.Version;
        if (slot == _ownStaticSlot && slot.SyncedVersion != Transform.Version) slot.PullFromTransform();
        _builtMatrix = ComputeToBody();
        var shapes = World!.ShapeScratch;
        shapes.Clear();
        BuildShapes(_builtMatrix, _density, shapes);
        foreach (var shape in shapes)
        {
            var fixture = new Fixture(shape)
            {
                Tag = this,
                Friction = _friction,
                Restitution = _bounciness,
            };
            slot.Body.Add(fixture);
            Fixtures.Add(fixture);
        }
        shapes.Clear();
        _appliedLayer = -1;
        ApplyFilter();
        slot.Rigidbody?.OnShapeChanged();
    }

    private void RemoveFixtures()
    {
        var slot = Slot;
        if (slot == null) return;
        // A removed body took its fixtures out of the world with it.
        if (!slot.IsRemoved)
            foreach (var f in Fixtures)
                if (f.Body == slot.Body) slot.Body.Remove(f);
        Fixtures.Clear();
    }

    /// <summary>Categories from the object's layer, partners from the layer matrix.</summary>
    internal void ApplyFilter()
    {
        int layer = SceneObject.Layer & 31;
        _appliedLayer = SceneObject.Layer;
        var category = (Category)(1 << layer);
        var mask = (Category)PhysicsLayers.CollisionMaskOf(layer);
        foreach (var f in Fixtures)
        {
            f.CollisionCategories = category;
            f.CollidesWith = mask;
        }
    }

    /// <summary>Aether mixes friction and bounce when a contact begins; contacts already touching take the new values here.</summary>
    private void RemixContacts()
    {
        var body = Slot?.Body;
        if (body == null) return;
        for (var edge = body.ContactList; edge != null; edge = edge.Next)
        {
            var contact = edge.Contact;
            if (contact.FixtureA.Tag != this && contact.FixtureB.Tag != this) continue;
            contact.ResetFriction();
            contact.ResetRestitution();
        }
    }

    /// <summary>Make Aether look at this collider's contacts again (an ignore rule changed).</summary>
    internal void Refilter()
    {
        foreach (var f in Fixtures)
        {
            // Setting a different group and back flags every contact of the fixture for filtering.
            short group = f.CollisionGroup;
            f.CollisionGroup = (short)(group == 0 ? 1 : 0);
            f.CollisionGroup = group;
        }
    }
}
