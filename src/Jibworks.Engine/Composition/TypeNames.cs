namespace Jibworks.Engine.Composition;

/// <summary>Readable type names for wiring errors: "AView&lt;CraneController&gt;" rather than "AView`1".</summary>
internal static class TypeNames
{
    public static string Of(Type type)
    {
        if (type.IsArray) return Of(type.GetElementType()!) + "[]";
        var name = type.IsNested && !type.IsGenericParameter ? Of(type.DeclaringType!) + "." + type.Name : type.Name;
        if (!type.IsGenericType) return name;
        int tick = name.IndexOf('`');
        if (tick >= 0) name = name[..tick];
        var args = type.GetGenericArguments();
        // A nested type repeats its outer type's arguments; show only its own.
        int own = args.Length - (type.IsNested ? type.DeclaringType!.GetGenericArguments().Length : 0);
        if (own <= 0) return name;
        return name + "<" + string.Join(", ", args.Skip(args.Length - own).Select(Of)) + ">";
    }
}
