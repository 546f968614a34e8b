/*
 * Validates the custom properties of one Tiled object, or of the map itself, and then hands them
 * out as typed values. The constructor does all the checking: it matches each given property to a
 * spec by name, tests its JSON value in Check, then looks for required ones that are missing. The
 * getters rely on this and convert without testing again, so a name must be read as the kind its
 * spec declares. Faults leave as exceptions built by Fail, which adds the file and the owner.
 */
using System.Globalization;
using System.Text.Json;
using Jibworks.Engine.Rendering;

namespace Jibworks.Stage.Maps;

/// <summary>
/// The custom properties of one object (or of the map), checked against the properties its kind may have: an
/// unknown name, a value of the wrong type, a missing required one or an enum value the game does not know fails
/// with the owner and the reason. Values are then read with their defaults.
/// </summary>
internal sealed class MapProperties
{
    private readonly string _file;
    private readonly string _where;
    private readonly IReadOnlyDictionary<string, TiledProperty> _values;

    /// <summary>
    /// Unknown names are reported before missing ones, so a mistyped required property shows up as
    /// the typo, with the known names beside it. The fields are set first because Fail reads the
    /// file and owner from them.
    /// </summary>
    public MapProperties(string file, string where, IReadOnlyDictionary<string, TiledProperty> values, IReadOnlyList<PropertySpec> specs)
    {
        _file = file;
        _where = where;
        _values = values;
        foreach (var (name, property) in values)
        {
            var spec = specs.FirstOrDefault(s => s.Name == name)
                ?? throw Fail(specs.Count == 0
                    ? $"unknown property '{name}': this kind has no properties"
                    : $"unknown property '{name}' (known: {string.Join(", ", specs.Select(s => s.Name))})");
            Check(spec, property);
        }
        foreach (var spec in specs)
            if (spec.Required && !values.ContainsKey(spec.Name))
                throw Fail($"property '{spec.Name}' is missing ({Describe(spec)})");
    }

    public bool Has(string name) => _values.ContainsKey(name);

    /// <summary>
    /// Null means the property is absent, so a property marked required can be read without a null
    /// test.
    /// </summary>
    public string? Text(string name) => _values.TryGetValue(name, out var p) ? p.Value.GetString() : null;

    public float Float(string name, float fallback) => _values.TryGetValue(name, out var p) ? (float)p.Value.GetDouble() : fallback;

    /// <summary>
    /// Read as a double because Check also lets a whole number typed "float" through. IsWhole has
    /// already bounded it, so the cast neither cuts off a fraction nor overflows.
    /// </summary>
    public int Int(string name, int fallback) => _values.TryGetValue(name, out var p) ? (int)p.Value.GetDouble() : fallback;

    public bool Bool(string name, bool fallback) => _values.TryGetValue(name, out var p) ? p.Value.GetBoolean() : fallback;

    /// <summary>
    /// T must be the enum named in the spec: Check tested the text against that type's names, and
    /// Enum.Parse throws on a name T does not have.
    /// </summary>
    public T Enum<T>(string name, T fallback) where T : struct, System.Enum =>
        _values.TryGetValue(name, out var p) ? System.Enum.Parse<T>(p.Value.GetString()!) : fallback;

    /// <summary>The referenced object's id; 0 when the property is absent or points at nothing.</summary>
    public int ObjectId(string name) => _values.TryGetValue(name, out var p) ? p.Value.GetInt32() : 0;

    public Color? Color(string name) => _values.TryGetValue(name, out var p) ? ParseColor(p.Value.GetString()) : null;

    public StageMapException Fail(string reason) => new(_file, _where, reason);

    private void Check(PropertySpec spec, TiledProperty p)
    {
        var v = p.Value;
        switch (spec.Kind)
        {
            case PropertyKind.Text:
                Expect(p, v.ValueKind == JsonValueKind.String && p.Type == "string", "text");
                break;
            case PropertyKind.Bool:
                Expect(p, v.ValueKind is JsonValueKind.True or JsonValueKind.False && p.Type == "bool", "a bool");
                break;
            case PropertyKind.Float:
                Expect(p, v.ValueKind == JsonValueKind.Number && p.Type is "float" or "int" && double.IsFinite(v.GetDouble()), "a number");
                break;
            case PropertyKind.Int:
                Expect(p, v.ValueKind == JsonValueKind.Number && p.Type is "int" or "float" && IsWhole(v.GetDouble()), "a whole number");
                break;
            case PropertyKind.Color:
                Expect(p, v.ValueKind == JsonValueKind.String && p.Type == "color", "a colour");
                if (ParseColor(v.GetString()) == null && v.GetString() != "")
                    throw Fail($"property '{p.Name}' is \"{v.GetString()}\", not a colour like #ffd86a");
                break;
            case PropertyKind.Object:
                Expect(p, v.ValueKind == JsonValueKind.Number && p.Type == "object" && v.TryGetInt32(out int id) && id >= 0, "an object");
                break;
            case PropertyKind.Enum:
                Expect(p, v.ValueKind == JsonValueKind.String && p.Type == "string", $"text naming a {spec.EnumType!.Name}");
                string text = v.GetString()!;
                // Matching against the listed names is stricter than Enum.Parse, which would also
                // take numbers and comma-separated names.
                if (!IsEnumName(spec.EnumType!, text))
                    throw Fail($"property '{p.Name}' is \"{text}\", which is no {spec.EnumType!.Name} (one of: {string.Join(", ", EnumNames(spec.EnumType!))})");
                break;
        }
    }

    private void Expect(TiledProperty p, bool ok, string what)
    {
        if (!ok) throw Fail($"property '{p.Name}' must be {what}, not a {p.Type} holding {Short(p.Value)}");
    }

    private static string Short(JsonElement v)
    {
        string raw = v.GetRawText();
        // A text of 41 characters is cut to its first 37 plus three dots, which keeps the
        // message's quote within 40.
        return raw.Length <= 40 ? raw : raw[..37] + "...";
    }

    /// <summary>
    /// Keeps the later cast to int exact: 3.0 passes, 3.5 fails because its floor is 3, and
    /// int.MaxValue itself is refused because the comparison is strict.
    /// </summary>
    private static bool IsWhole(double d) => double.IsFinite(d) && Math.Abs(d) < int.MaxValue && d == Math.Floor(d);

    // "Undefined" is the enums' "nothing" and never something a designer means.
    private static bool IsEnumName(Type enumType, string text) => text != "Undefined" && EnumNames(enumType).Contains(text, StringComparer.Ordinal);

    private static IEnumerable<string> EnumNames(Type enumType) => System.Enum.GetNames(enumType).Where(n => n != "Undefined");

    /// <summary>
    /// Words a spec for the missing-property message: a Hill without its ground reads "an object:
    /// Ground", a Checkpoint without its number reads "int".
    /// </summary>
    internal static string Describe(PropertySpec spec) => spec.Kind switch
    {
        PropertyKind.Enum => $"one of: {string.Join(", ", EnumNames(spec.EnumType!))}",
        PropertyKind.Object => $"an object: {string.Join(" or ", spec.RefersTo ?? Array.Empty<string>())}",
        _ => spec.Kind.ToString().ToLowerInvariant(),
    };

    /// <summary>Tiled writes colours as #AARRGGBB (or #RRGGBB); null when the text is no colour.</summary>
    internal static Color? ParseColor(string? text)
    {
        if (text == null || text.Length is not (7 or 9) || text[0] != '#') return null;
        if (!uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v)) return null;
        // Six digits leave the top byte zero, so alpha is set to opaque here: #ffd86a becomes
        // 0xffffd86a, which splits into red 255, green 216, blue 106 and alpha 255.
        if (text.Length == 7) v |= 0xff000000;
        return Engine.Rendering.Color.FromBytes((byte)(v >> 16), (byte)(v >> 8), (byte)v, (byte)(v >> 24));
    }
}
