/*
 * Keeps one tint per control state and looks up the one to use; white leaves a graphic's own
 * colour unchanged under multiplication.
 */
using Jibworks.Engine.Rendering;

namespace Jibworks.Engine.Ui;

/// <summary>Tints multiplied into a control's graphic per state.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    public static readonly ColorBlock Default = new(
        Color.White,
        new Color(0.94f, 0.94f, 0.94f),
        new Color(0.76f, 0.76f, 0.76f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));

    /// <summary>
    /// Normal also answers for a state without its own arm.
    /// </summary>
    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}
