using System.Globalization;
using System.Numerics;
using Jibworks.Engine.Input;

namespace Jibworks.Engine.Hosting.Automation;

/// <summary>
/// One parsed script line. A single shape for every command keeps the runner a plain switch;
/// only the fields its <see cref="Kind"/> uses are set.
/// </summary>
public sealed class ScriptCommand
{
    public required ScriptCommandKind Kind { get; init; }

    /// <summary>1-based line in the script file, for messages.</summary>
    public required int Line { get; init; }

    /// <summary>Pointer positions: one for pointer and tap, start and end for drag.</summary>
    public IReadOnlyList<ScriptPoint> Points { get; init; } = Array.Empty<ScriptPoint>();

    /// <summary>Frames that wait and frames take, and the moving frames of a drag.</summary>
    public int Frames { get; init; }

    /// <summary>Seconds as written (wait, drag), kept to read the line back.</summary>
    public double Seconds { get; init; }

    /// <summary>Wheel notches, positive away from the user.</summary>
    public float WheelDelta { get; init; }

    public Key Key { get; init; }

    /// <summary>The gamepad button of pad down, up and press.</summary>
    public PadButton Button { get; init; }

    /// <summary>pad stick: the right stick rather than the left.</summary>
    public bool RightStick { get; init; }

    /// <summary>pad stick: where the stick leans, each axis −1..1 with y upward.</summary>
    public Vector2 Stick { get; init; }

    /// <summary>Output file (screenshot, dump) as an absolute path, the scene name (expect-scene) or the typed text (text).</summary>
    public string Text { get; init; } = "";

    /// <summary>The command in canonical script form (relative paths already resolved).</summary>
    public override string ToString()
    {
        var c = CultureInfo.InvariantCulture;
        return Kind switch
        {
            ScriptCommandKind.Wait => string.Create(c, $"wait {Seconds}"),
            ScriptCommandKind.Frames => string.Create(c, $"frames {Frames}"),
            ScriptCommandKind.PointerDown => $"pointer down {Points[0]}",
            ScriptCommandKind.PointerMove => $"pointer move {Points[0]}",
            ScriptCommandKind.PointerUp => $"pointer up {Points[0]}",
            ScriptCommandKind.Tap => $"tap {Points[0]}",
            ScriptCommandKind.Drag => string.Create(c, $"drag {Points[0]} {Points[1]} {Seconds}"),
            ScriptCommandKind.Wheel => string.Create(c, $"wheel {WheelDelta}"),
            ScriptCommandKind.KeyDown => $"key down {Key}",
            ScriptCommandKind.KeyUp => $"key up {Key}",
            ScriptCommandKind.KeyPress => $"key press {Key}",
            ScriptCommandKind.PadDown => $"pad down {Button}",
            ScriptCommandKind.PadUp => $"pad up {Button}",
            ScriptCommandKind.PadPress => $"pad press {Button}",
            ScriptCommandKind.PadStick => string.Create(c, $"pad stick {(RightStick ? "right" : "left")} {Stick.X} {Stick.Y}"),
            ScriptCommandKind.PadConnect => "pad connect",
            ScriptCommandKind.PadDisconnect => "pad disconnect",
            ScriptCommandKind.Text => $"text {ScriptTokenizer.Quote(Text)}",
            ScriptCommandKind.Screenshot => $"screenshot {ScriptTokenizer.Quote(Text)}",
            ScriptCommandKind.Dump => $"dump {ScriptTokenizer.Quote(Text)}",
            ScriptCommandKind.ExpectScene => $"expect-scene {ScriptTokenizer.Quote(Text)}",
            _ => Kind.ToString(),
        };
    }
}
