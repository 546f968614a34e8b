using System.Numerics;
using Jibworks.Core.Types;
using Jibworks.Creator;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Grid;

namespace Jibworks.Rope;

/// <summary>The line that shows the path of the rope being laid, in the look of the chosen rope.</summary>
public sealed partial class RopeSketchView : Behaviour
{
    private GridModel _gridModel = null!;
    private LineRenderer? _lr;

    public RopeType RopeType { get; private set; }

    public LineRenderer Lr => _lr ??= SceneObject.GetComponent<LineRenderer>()!;

    public void Construct(Settings settings, GridModel gridModel, RopesStaticRepository ropes)
    {
        _gridModel = gridModel;
        RopeType = settings.RopeType;
        var origin = ropes.Get(settings.RopeType);
        if (origin == null) return;
        Lr.Texture = origin.Lr.Texture;
        Lr.StartWidth = origin.Lr.StartWidth;
        Lr.EndWidth = origin.Lr.EndWidth;
        Lr.TextureMode = origin.Lr.TextureMode;
    }

    /// <summary>Where the rope will leave its winch (the rim of the drum), which the first vertex takes.</summary>
    public Vector2? StartPoint { get; private set; }

    public void SetStart(Vector2 world) => StartPoint = world;

    /// <summary>
    /// One vertex per path point, on the edge of its cell that the rope runs along; the first on the drum when the
    /// start is known, where the built rope will begin.
    /// </summary>
    public void SetPoints(IReadOnlyList<CreatorSketchSidePointsModel> points)
    {
        Lr.PositionCount = points.Count;
        for (int i = 0; i < points.Count; i++)
        {
            if (i == 0 && StartPoint is { } start) Lr.SetPosition(0, start);
            else Lr.SetPosition(i, _gridModel.GetCellWorldEdgeCenter(points[i].Corner, points[i].ContactSideType));
        }
    }

    public void Die() => SceneObject.Destroy(SceneObject);
}
