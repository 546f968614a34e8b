using System.Globalization;
using System.Numerics;

namespace Jibworks.Engine.Hosting.Automation;

/// <summary>
/// A screen position in a script: either pixels from the top-left corner, or "@NAME", an object whose
/// position is looked up only when the command runs (it may not exist yet when the script is read).
/// </summary>
public readonly record struct ScriptPoint(Vector2 Pixels, string? ObjectName)
{
    public static ScriptPoint At(float x, float y) => new(new Vector2(x, y), null);

    public static ScriptPoint Named(string name) => new(default, name);

    public bool IsNamed => ObjectName != null;

    /// <summary>As written in a script, so a parsed command reads back as a line.</summary>
    public override string ToString() => ObjectName != null
        ? ScriptTokenizer.Quote("@" + ObjectName)
        : string.Create(CultureInfo.InvariantCulture, $"{Pixels.X} {Pixels.Y}");
}
