using Jibworks.Engine.Composition;
using Jibworks.Stage.Loading;
using Jibworks.Surface;

namespace Jibworks.Ground;

/// <summary>
/// Makes a stage's ground pieces from its map, later pieces drawn over earlier ones; each answers hard knocks as its
/// surface does (sparks and a clang on steel).
/// </summary>
public sealed class GroundBuilder : IStageObjectBuilder
{
    private readonly GroundsRepository _grounds;
    private readonly PassThroughGroundController _passThrough;
    private readonly DiContainer _container;

    public GroundBuilder(GroundsRepository grounds, PassThroughGroundController passThrough, DiContainer container)
    {
        _grounds = grounds;
        _passThrough = passThrough;
        _container = container;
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
            var surface = view.SceneObject.AddComponent<SurfaceResponsiveView>();
            surface.Author(def.Surface, SurfaceResponsiveView.HitSoundOf(def.Surface));
            _container.Inject(surface);
            context.Add(def, view);
        }
    }
}
