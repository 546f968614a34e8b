using System.Reflection;

namespace Jibworks.Engine.Serialization;

/// <summary>
/// Which fields of a type are saved, and in which order: public instance fields and
/// [SerializeField] non-public ones, base class first, each class in declaration order.
/// Reflection does not promise declaration order from GetFields, but metadata tokens are
/// assigned in source order within a type, so sorting by them restores it.
/// </summary>
public static class SerializableFields
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static IReadOnlyList<FieldInfo> Of(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            chain.Add(t);
        chain.Reverse();

        var result = new List<FieldInfo>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var t in chain)
        {
            foreach (var field in t.GetFields(Declared).OrderBy(f => f.MetadataToken))
            {
                if (!IsSaved(field))
                    continue;
                if (!names.Add(field.Name))
                    throw new NotSupportedException(
                        $"{type.Name} saves two fields named '{field.Name}' (one hides a base class field)");
                result.Add(field);
            }
        }
        return result;
    }

    private static bool IsSaved(FieldInfo field)
    {
        if (field.IsStatic || field.IsLiteral || field.IsDefined(typeof(NonSerializedAttribute), inherit: false))
            return false;
        // Event backing fields and callbacks are wiring, not data.
        if (typeof(Delegate).IsAssignableFrom(field.FieldType))
            return false;
        return field.IsPublic || field.IsDefined(typeof(SerializeFieldAttribute), inherit: true);
    }
}
