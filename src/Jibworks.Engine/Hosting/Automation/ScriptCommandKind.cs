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
    Screenshot,
    Dump,
    ExpectScene,
}
