/*
 * Places a scene object in a 2-D hierarchy by combining local position, rotation and scale with
 * those of its ancestors. Local setters go through Changed, which marks the whole subtree stale,
 * raises version counters and then notifies Moved. World matrices are rebuilt only on the next
 * read, parent first, while world Z, rotation and lossy scale are worked out by walking up the
 * chain on each read. World setters convert into the parent's space and store local values.
 * SetParent keeps the parent link and the child lists in step.
 */
using System.Numerics;

namespace Jibworks.Engine.Core;

/// <summary>
/// Position, rotation (degrees counter-clockwise about the screen axis) and scale relative to the parent.
/// Negative scale mirrors. World values are derived and cached until something up the chain changes.
/// </summary>
public sealed class Transform
{
    /// <summary>
    /// List order is the sibling order, which GetChild, Find and SiblingIndex depend on.
    /// </summary>
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    private Matrix3x2 _world;
    private bool _worldDirty = true;
    private int _version;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public IReadOnlyList<Transform> Children => _children;

    /// <summary>Bumped on every change of this transform or one of its ancestors.</summary>
    public int Version => _version;

    /// <summary>Raised after code moves this transform (not raised for changes of ancestors).</summary>
    internal Action<Transform>? Moved;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; Changed(); }
    }

    public float LocalRotation
    {
        get => _localRotation;
        set { _localRotation = value; Changed(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; Changed(); }
    }

    /// <summary>Local position, rotation and scale relative to the parent as one 2-D affine matrix (row vectors).</summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
        * Matrix3x2.CreateRotation(_localRotation * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);

    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (_worldDirty)
            {
                // With row vectors the local matrix must stand on the left, so a point passes
                // through this transform before its parent's. Reading the parent also refreshes
                // any stale ancestors.
                _world = Parent == null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;
                _worldDirty = false;
            }
            return _world;
        }
    }

    public Matrix3x2 WorldToLocal
    {
        get
        {
            Matrix3x2.Invert(LocalToWorld, out var inverse);
            return inverse;
        }
    }

    /// <summary>True when an odd number of mirrors lies on the chain, so rotations run the other way.</summary>
    public bool IsMirroredInWorld
    {
        get
        {
            var m = LocalToWorld;
            // A negative determinant means the axes are flipped: scale (-1, 1) gives -1, while a
            // second mirror up the chain brings it back to +1.
            return m.M11 * m.M22 - m.M12 * m.M21 < 0;
        }
    }

    public Vector3 Position
    {
        get
        {
            var m = LocalToWorld;
            return new Vector3(m.M31, m.M32, WorldZ);
        }
        set
        {
            if (Parent == null)
            {
                LocalPosition = value;
                return;
            }
            // X and Y go through the parent's inverse matrix, but depth is only an offset: Z is
            // added along the chain and is neither scaled nor rotated.
            var local = Vector2.Transform(new Vector2(value.X, value.Y), Parent.WorldToLocal);
            LocalPosition = new Vector3(local, value.Z - Parent.WorldZ);
        }
    }

    public Vector2 Position2 => new(LocalToWorld.M31, LocalToWorld.M32);

    private float WorldZ => Parent == null ? _localPosition.Z : _localPosition.Z + Parent.WorldZ;

    /// <summary>World rotation in degrees. Under a mirrored parent, local rotations turn the other way.</summary>
    public float Rotation
    {
        get
        {
            if (Parent == null) return _localRotation;
            // Only mirroring from the parent upward matters here, not this transform's own scale.
            // With a mirrored parent at 30 degrees and a local rotation of 10, the result is 20;
            // the setter turns 20 back into -(20 - 30) = 10.
            return Parent.Rotation + (Parent.IsMirroredInWorld ? -_localRotation : _localRotation);
        }
        set
        {
            if (Parent == null)
            {
                LocalRotation = value;
                return;
            }
            float delta = value - Parent.Rotation;
            LocalRotation = Parent.IsMirroredInWorld ? -delta : delta;
        }
    }

    /// <summary>Product of the scales along the chain (exact for quarter-turn rotations).</summary>
    public Vector3 LossyScale => Parent == null ? _localScale : _localScale * Parent.LossyScale;

    public Vector3 Right
    {
        get
        {
            // TransformNormal leaves out translation, and normalizing removes scale but keeps its
            // sign, so an unrotated object with X scale -1 has its right at (-1, 0).
            var d = Vector2.Normalize(Vector2.TransformNormal(Vector2.UnitX, LocalToWorld));
            return new Vector3(d, 0);
        }
    }

    public Vector3 Up
    {
        get
        {
            var d = Vector2.Normalize(Vector2.TransformNormal(Vector2.UnitY, LocalToWorld));
            return new Vector3(d, 0);
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector2.Transform(new Vector2(local.X, local.Y), LocalToWorld);
        return new Vector3(p, local.Z + WorldZ);
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Vector2.Transform(new Vector2(world.X, world.Y), WorldToLocal);
        return new Vector3(p, world.Z - WorldZ);
    }

    public Vector2 TransformDirection(Vector2 local) => Vector2.TransformNormal(local, LocalToWorld);

    public void SetPositionAndRotation(Vector3 position, float rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Re-parent; with <paramref name="worldPositionStays"/> the object keeps its place on screen.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        // The walk starts at the new parent itself, so it also rejects parenting to itself. It
        // runs before anything is changed, so a throw leaves the hierarchy intact.
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent {SceneObject.Name} under its own child");

        // These values depend on the current parent and must be read before the links change.
        Vector3 position = Position;
        float rotation = Rotation;
        Vector3 scale = LossyScale;
        bool wasActive = SceneObject.ActiveInHierarchy;

        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);

        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // This writes the field directly, so MarkDirty has to follow by hand; the Rotation and
            // Position setters below then raise Moved.
            _localScale = new Vector3(Div(scale.X, parentScale.X), Div(scale.Y, parentScale.Y), Div(scale.Z, parentScale.Z));
            MarkDirty();
            Rotation = rotation;
            Position = position;
        }
        else
        {
            Changed();
        }
        // Passes the active state from before the move, since ActiveInHierarchy was read under the
        // old parent.
        SceneObject.OnParentChanged(wasActive);
    }

    /// <summary>
    /// A zero parent scale cannot be divided out, so the world scale is kept as the local one.
    /// </summary>
    private static float Div(float a, float b) => b == 0 ? a : a / b;

    public Transform? Find(string name)
    {
        int slash = name.IndexOf('/');
        string head = slash < 0 ? name : name[..slash];
        foreach (var child in _children)
        {
            if (child.SceneObject.Name != head) continue;
            if (slash < 0) return child;
            // Each path segment matches direct children only. If the rest of the path fails under
            // one child, the loop goes on to later siblings with the same name.
            var found = child.Find(name[(slash + 1)..]);
            if (found != null) return found;
        }
        return null;
    }

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? SceneObject.Scene?.RootIndexOf(SceneObject) ?? 0;

    public void SetAsLastSibling()
    {
        if (Parent == null) return;
        Parent._children.Remove(this);
        Parent._children.Add(this);
    }

    public void SetAsFirstSibling()
    {
        if (Parent == null) return;
        Parent._children.Remove(this);
        Parent._children.Insert(0, this);
    }

    public string Path => Parent == null ? SceneObject.Name : Parent.Path + "/" + SceneObject.Name;

    private void Changed()
    {
        // Marking comes first so that Moved handlers read up-to-date world values.
        MarkDirty();
        Moved?.Invoke(this);
    }

    internal void MarkDirty()
    {
        _worldDirty = true;
        _version++;
        // Descendants are visited even when already stale, because their versions must rise on
        // every change.
        foreach (var child in _children)
            child.MarkDirty();
    }

    /// <summary>
    /// Only the list entry goes: the child keeps its Parent reference, and nothing is marked stale
    /// or notified.
    /// </summary>
    internal void RemoveChildSilently(Transform child) => _children.Remove(child);
}
