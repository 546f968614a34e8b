/*
 * Decides how a type is saved. For looks in the cache; on a miss, Create asks BuiltIn for a
 * ready-made codec, then Unsupported for a reason to refuse, and treats what is left as a record
 * with an ObjectCodec. ListCodec and ObjectCodec call back into For to resolve their elements and
 * fields. ForAnyEnumNumber is a separate entry with its own cache.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Jibworks.Engine.Mathematics;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Serialization.Codecs;

namespace Jibworks.Engine.Serialization;

/// <summary>
/// Picks and caches the codec for each type; reflection over a record type happens once per run.
/// </summary>
internal static class JsonCodecs
{
    private static readonly ConcurrentDictionary<Type, JsonCodec> Cache = new();

    /// <summary>
    /// Static initialisers run from top to bottom, so this and Int32 must stay above Shapes; below
    /// it, they would still be null when passed to ShapeCodec.Create.
    /// </summary>
    private static readonly JsonCodec Single = new FloatCodec(typeof(float));
    private static readonly JsonCodec Int32 = IntegerCodec.TryCreate(typeof(int))!;

    /// <summary>
    /// The join functions unbox, so the component codec must return exactly an int or a float.
    /// Listing the System.Numerics types here also keeps Unsupported from refusing them by
    /// namespace.
    /// </summary>
    private static readonly Dictionary<Type, JsonCodec> Shapes = new()
    {
        [typeof(Vector2Int)] = ShapeCodec.Create<Vector2Int>(["x", "y"], Int32,
            v => [v.X, v.Y], c => new Vector2Int((int)c[0], (int)c[1])),
        [typeof(Vector3Int)] = ShapeCodec.Create<Vector3Int>(["x", "y", "z"], Int32,
            v => [v.X, v.Y, v.Z], c => new Vector3Int((int)c[0], (int)c[1], (int)c[2])),
        [typeof(Vector2)] = ShapeCodec.Create<Vector2>(["x", "y"], Single,
            v => [v.X, v.Y], c => new Vector2((float)c[0], (float)c[1])),
        [typeof(Vector3)] = ShapeCodec.Create<Vector3>(["x", "y", "z"], Single,
            v => [v.X, v.Y, v.Z], c => new Vector3((float)c[0], (float)c[1], (float)c[2])),
        [typeof(Vector4)] = ShapeCodec.Create<Vector4>(["x", "y", "z", "w"], Single,
            v => [v.X, v.Y, v.Z, v.W], c => new Vector4((float)c[0], (float)c[1], (float)c[2], (float)c[3])),
        [typeof(Quaternion)] = ShapeCodec.Create<Quaternion>(["x", "y", "z", "w"], Single,
            v => [v.X, v.Y, v.Z, v.W], c => new Quaternion((float)c[0], (float)c[1], (float)c[2], (float)c[3])),
        [typeof(Color)] = ShapeCodec.Create<Color>(["r", "g", "b", "a"], Single,
            v => [v.R, v.G, v.B, v.A], c => new Color((float)c[0], (float)c[1], (float)c[2], (float)c[3])),
    };

    /// <exception cref="NotSupportedException">The type (or a field inside it) cannot be saved.</exception>
    public static JsonCodec For(Type type)
    {
        if (Cache.TryGetValue(type, out var cached))
            return cached;
        // Create runs before GetOrAdd, so two threads may both build a codec, but both get the one
        // that was stored. If Create throws, nothing is cached and the next call tries again.
        return Cache.GetOrAdd(type, Create(type));
    }

    /// <summary>
    /// Kept apart from Cache because one enum type can have two codecs, this one and the one
    /// BuiltIn makes; in a shared cache the first request would decide for both.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, JsonCodec> AnyNumberCache = new();

    /// <summary>An enum, or an array of one, that takes any number of its underlying type (<see cref="AnyEnumNumberAttribute"/>).</summary>
    public static JsonCodec ForAnyEnumNumber(Type type) => AnyNumberCache.GetOrAdd(type, t =>
        t.IsEnum ? new EnumCodec(t, acceptUndefined: true)
        : t.IsSZArray && t.GetElementType()!.IsEnum ? new ArrayCodec(t, ForAnyEnumNumber(t.GetElementType()!))
        : throw new NotSupportedException($"{t.Name}: only enums and arrays of enums take any number"));

    /// <summary>Whether values of the type are written as an object of their own fields.</summary>
    public static bool IsRecordType(Type type) => BuiltIn(type) == null && Unsupported(type) == null;

    /// <summary>
    /// BuiltIn must be asked first: Unsupported would refuse string, int and List&lt;T&gt; as
    /// primitives or runtime types.
    /// </summary>
    private static JsonCodec Create(Type type) =>
        BuiltIn(type)
        ?? (Unsupported(type) is { } reason
            ? throw new NotSupportedException($"{type.Name} cannot be saved: {reason}")
            : new ObjectCodec(type));

    private static JsonCodec? BuiltIn(Type type)
    {
        if (type == typeof(bool))
            return new BooleanCodec();
        // Must come before IntegerCodec.TryCreate, which would accept an enum by its underlying
        // type.
        if (type.IsEnum)
            return new EnumCodec(type);
        if (IntegerCodec.TryCreate(type) is { } integer)
            return integer;
        if (type == typeof(float) || type == typeof(double))
            return new FloatCodec(type);
        if (type == typeof(string))
            return new StringCodec();
        if (Shapes.TryGetValue(type, out var shape))
            return shape;
        if (type.IsSZArray)
            return new ArrayCodec(type);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return new ListCodec(type);
        return null;
    }

    /// <summary>
    /// Types that would be written wrongly or silently as {} (runtime structs keep their state in
    /// private fields) are refused loudly instead: a field that quietly is not saved loses progress.
    /// </summary>
    private static string? Unsupported(Type type)
    {
        if (type.IsPointer || type.IsByRef || type.IsGenericParameter || type.ContainsGenericParameters)
            return "not a concrete data type";
        // BuiltIn has already taken one-dimensional arrays, so what arrives here is a type such as
        // int[,].
        if (type.IsArray)
            return "only one-dimensional arrays are supported";
        // Asked before the namespace test, which would also refuse int? but with a less exact
        // reason.
        if (Nullable.GetUnderlyingType(type) != null)
            return "nullable values are not supported";
        if (typeof(Delegate).IsAssignableFrom(type))
            return "callbacks are not data";
        if (type == typeof(object) || type.IsInterface || type.IsAbstract)
            return "the concrete type would be unknown when reading";
        // The primitives with a codec were taken by BuiltIn, which leaves char and nint, for
        // instance.
        if (type.IsPrimitive || type == typeof(decimal))
            return "use an integer, float, double or bool";
        // The dot keeps a namespace such as SystemTools from matching. Guid, DateTime and
        // Dictionary are refused here.
        if (type.Namespace is { } ns && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal)))
            return "runtime library types are not supported; store a string or a number instead";
        return null;
    }
}
