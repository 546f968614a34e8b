using Jibworks.Engine.Composition;

namespace Jibworks.Fx;

/// <summary>A pooled effect that plays at a point of the world given with each spawn; what falls lands on the floor below it.</summary>
public abstract partial class APoolablePosFxView : APoolableFxView
{
    public override void OnSpawned(AFxView.Settings settings, IPool pool)
    {
        base.OnSpawned(settings, pool);
        if (settings is Settings placed) Transform.Position = placed.Pos;
        FxFloor.Apply(Pss, FxFloor.Below(SceneObject.Scene, Transform.Position));
    }
}
