using Jibworks.Stage.Loading;

namespace Jibworks.Ground;

/// <summary>Makes a stage's ground pieces from its map, later pieces drawn over earlier ones.</summary>
public sealed class GroundBuilder : IStageObjectBuilder
{
    private readonly GroundsRepository _grounds;
    private readonly PassThroughGroundController _passThrough;

    public GroundBuilder(GroundsRepository grounds, PassThroughGroundController passThrough)
    {
        _grounds = grounds;
        _passThrough = passThrough;
    }

    public void Build(StageBuildContext context)
    {
        var group = context.Group("Grounds");
        int order = 0;
        foreach (var def in context.Map.Ground)
        {
            var view = GroundPieceBuilder.Build(context.Scene, def, group, order++);
            _grounds.Add(view);
            _passThrough.Add(view);
            context.Add(def, view);
        }
    }
}
