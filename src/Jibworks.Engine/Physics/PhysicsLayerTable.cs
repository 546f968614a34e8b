namespace Jibworks.Engine.Physics;

/// <summary>
/// A physics layer table: up to 32 named layers (a scene object's <c>Layer</c> is an index into it) and a symmetric
/// matrix of which layers collide. A fresh table has only "Default" and lets everything collide; the game fills in
/// its own layers at start-up. Queries ignore the matrix and filter with a layer mask instead. A change reaches
/// existing colliders before the next physics step.
/// </summary>
public sealed class PhysicsLayerTable
{
    public const int Count = 32;

    private readonly string?[] _names = new string?[Count];
    private readonly uint[] _matrix = new uint[Count];

    public PhysicsLayerTable()
    {
        _names[PhysicsLayers.Default] = "Default";
        Array.Fill(_matrix, uint.MaxValue);
    }

    /// <summary>Bumped on every change of the matrix; worlds refresh their fixtures when it moves.</summary>
    public int Version { get; private set; }

    /// <summary>Index of the named layer, or -1 (with no message: callers decide whether that is an error).</summary>
    public int NameToLayer(string name)
    {
        for (int i = 0; i < Count; i++)
            if (_names[i] == name) return i;
        return -1;
    }

    /// <summary>Name of the layer, or "" for an unnamed slot.</summary>
    public string LayerToName(int layer) => layer is >= 0 and < Count ? _names[layer] ?? "" : "";

    /// <summary>Give an unnamed (or renamed) slot a name.</summary>
    public void SetLayerName(int layer, string name)
    {
        CheckIndex(layer);
        _names[layer] = name;
    }

    /// <summary>A mask with the bits of the named layers; unknown names add nothing.</summary>
    public int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var name in names)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public void SetCollision(int a, int b, bool collide)
    {
        CheckIndex(a);
        CheckIndex(b);
        Set(a, b, collide);
        Version++;
    }

    /// <summary><paramref name="layer"/> meets <paramref name="others"/> and nothing else.</summary>
    public void CollideOnlyWith(int layer, params int[] others)
    {
        CheckIndex(layer);
        for (int i = 0; i < Count; i++) Set(layer, i, false);
        foreach (int other in others)
        {
            CheckIndex(other);
            Set(layer, other, true);
        }
        Version++;
    }

    public bool Collides(int a, int b) => (_matrix[a & 31] & (1u << (b & 31))) != 0;

    /// <summary>Bits of every layer that <paramref name="layer"/> collides with.</summary>
    public int CollisionMaskOf(int layer) => unchecked((int)_matrix[layer & 31]);

    private void Set(int a, int b, bool collide)
    {
        if (collide)
        {
            _matrix[a] |= 1u << b;
            _matrix[b] |= 1u << a;
        }
        else
        {
            _matrix[a] &= ~(1u << b);
            _matrix[b] &= ~(1u << a);
        }
    }

    private static void CheckIndex(int layer)
    {
        if (layer is < 0 or >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers are 0..31");
    }
}
