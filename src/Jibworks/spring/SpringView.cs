using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Engine.Rendering;

namespace Jibworks.Spring;

/// <summary>
/// A spring template: its type, how stiff and strong it is in a level, and its price and look, which the garage
/// reads too. In a level the view is a live spring's line between its two parts (see SpringView.Level.cs).
/// </summary>
public sealed partial class SpringView : ADeathView<SpringController>
{
    private LineRenderer? _lr;

    public SpringType SpringType { get; init; }

    /// <summary>Load at which the spring snaps.</summary>
    public float Strength { get; init; } = 200f;

    public float DampingRatio { get; init; } = 0.7f;

    public float Frequency { get; init; } = 40f;

    /// <summary>Price per world metre.</summary>
    public float InitPrice { get; init; } = 1f;

    public Sprite? Icon { get; init; }

    public string Label { get; init; } = "";

    public LineRenderer Lr => _lr ??= SceneObject.GetComponent<LineRenderer>()!;
}
