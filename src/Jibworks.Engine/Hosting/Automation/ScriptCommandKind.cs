/*
 * Says what a parsed command does; ScriptParser sets it and ScriptRunner switches on it to play
 * the command.
 */
namespace Jibworks.Engine.Hosting.Automation;

public enum ScriptCommandKind
{
    Wait,
    Frames,
    PointerDown,
    PointerMove,
    PointerUp,
    Tap,
    Drag,
    Wheel,
    KeyDown,
    KeyUp,
    KeyPress,
    PadDown,
    PadUp,
    PadPress,
    PadStick,
    PadConnect,
    PadDisconnect,
    Text,
    Screenshot,
    Dump,
    ExpectScene,
}
