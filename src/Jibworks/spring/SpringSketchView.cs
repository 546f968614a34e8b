/*
 * Builds the line and both end eyes once, in Construct, from the settings' corners and the type's
 * template. Afterwards the panel controller reads the ends and width back from the line to lay out
 * the tap area.
 */
using System.Numerics;
using Jibworks.Core.Mvc;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Grid;

namespace Jibworks.Spring;

/// <summary>A garage spring on screen: the coil between its two vertices, in its type's look, with an eye at each end.</summary>
public sealed partial class SpringSketchView : ADeathView<SpringSketchController>
{
    /// <summary>
    /// At or below this length the direction becomes zero, because normalizing a zero vector would
    /// give NaN.
    /// </summary>
    private const float MinDirectionLength = 1e-5f;

    private LineRenderer? _lr;

    public Core.Types.SpringType SpringType { get; private set; }

    public LineRenderer Lr => _lr ??= SceneObject.GetComponent<LineRenderer>()!;

    public SpringLoopView Loop0 { get; private set; } = null!;

    public SpringLoopView Loop1 { get; private set; } = null!;

    public void Construct(SpringSketchInstaller.Settings settings, GridModel gridModel, SpringsStaticRepository springs,
        SpringLoopView.Factory loopFactory)
    {
        SpringType = settings.SpringType;
        var origin = springs.Get(settings.SpringType);
        // Without a template for the type, the line keeps the look it already has.
        if (origin != null)
        {
            Lr.Texture = origin.Lr.Texture;
            Lr.TextureMode = origin.Lr.TextureMode;
            Lr.WidthCurve = origin.Lr.WidthCurve;
            Lr.StartWidth = origin.Lr.StartWidth;
            Lr.EndWidth = origin.Lr.EndWidth;
            Lr.WidthMultiplier = origin.Lr.WidthMultiplier;
        }
        var from = gridModel.GetWorldPos(settings.From.Corner);
        var to = gridModel.GetWorldPos(settings.To.Corner);
        Lr.PositionCount = 2;
        Lr.SetPosition(0, from);
        Lr.SetPosition(1, to);

        var d = to - from;
        var dir = d.Length() > MinDirectionLength ? Vector3.Normalize(d) : Vector3.Zero;
        // The eyes take their size from the line's width, so this must follow the template copy
        // above.
        Loop0 = loopFactory.Create(new SpringLoopView.Settings(Lr.WidthMultiplier, Transform));
        Loop1 = loopFactory.Create(new SpringLoopView.Settings(Lr.WidthMultiplier, Transform));
        // Each eye's up points outward from the coil. For a spring from (0, 0) to (2, 0), dir is
        // (1, 0) and Loop1 turns to -90 degrees; a zero dir leaves the rotation alone.
        Loop0.Place(from, -dir);
        Loop1.Place(to, dir);
    }

    public Vector3 From => new(Lr.GetPosition(0), 0);

    public Vector3 To => new(Lr.GetPosition(1), 0);
}
