using System.Numerics;
using Jibworks.Engine.Core;

namespace Jibworks.Engine.Ui;

/// <summary>
/// The state of the primary pointer as handlers see it. One instance per scene, reused for every event,
/// so handlers should copy what they keep. Positions are back-buffer pixels from the top-left corner.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame, in pixels (y down).</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches this frame, positive away from the user.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The graphic's object the pointer is over this frame.</summary>
    public SceneObject? PointerEnter { get; internal set; }

    /// <summary>The object that took the press (its down or click handler); null once a drag took the press away.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object the press first landed on (the hit graphic).</summary>
    public SceneObject? RawPointerPress { get; internal set; }

    /// <summary>
    /// The object receiving drag events. A handler may set it during its begin-drag to hand the whole gesture to
    /// another element (a list entry handing a vertical drag to its scroll view).
    /// </summary>
    public SceneObject? PointerDrag { get; set; }

    public bool Dragging { get; internal set; }

    /// <summary>False once a drag has taken the press away: no click will follow.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Unscaled time of the press, for long-press checks.</summary>
    public float PressTime { get; internal set; }

    internal SceneObject? ClickTarget;

    internal void Clear()
    {
        PointerEnter = PointerPress = RawPointerPress = PointerDrag = ClickTarget = null;
        Dragging = false;
        EligibleForClick = false;
        ScrollDelta = 0;
    }
}
