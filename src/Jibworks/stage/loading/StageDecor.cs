using System.Numerics;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Stage.Maps;
using Jibworks.Core.Config;

namespace Jibworks.Stage.Loading;

/// <summary>Pictures placed for looks only: standing on their point, behind the crane or in front of it; they meet nothing.</summary>
public static class StageDecor
{
    /// <summary>Decor behind the crane draws behind the ground, which hides its foot; decor in front over the crane.</summary>
    public const int BehindOrder = -10;

    public static SpriteRenderer Build(Scene scene, DecorDef d, Transform parent, SpriteRegistry? sprites = null)
    {
        sprites ??= SpriteRegistry.Shared;
        var obj = scene.Create("Decor " + d.Sprite, parent);
        obj.Transform.LocalPosition = new Vector3(d.Position, 0);
        obj.Transform.LocalScale = new Vector3(d.Scale, d.Scale, 1);
        obj.Transform.LocalRotation = d.Rotation;
        var sr = obj.AddComponent<SpriteRenderer>();
        sr.Sprite = sprites.Has(d.Sprite) ? sprites.Get(d.Sprite) : null;
        sr.FlipX = d.Flip;
        sr.SortingLayerName = d.InFront ? GameSortingLayers.Foreground : Ground.GroundPieceBuilder.FillSortingLayer;
        sr.SortingOrder = d.InFront ? 10 : BehindOrder;
        return sr;
    }
}

/// <summary>The decor of a stage map.</summary>
public sealed class StageDecorInstaller : Installer
{
    public override void InstallBindings() => Container.Bind<IStageObjectBuilder>().To<StageDecorBuilder>().AsSingle();
}

public sealed class StageDecorBuilder : IStageObjectBuilder
{
    public void Build(StageBuildContext context)
    {
        var group = context.Group("Decor");
        foreach (var d in context.Map.Decor) context.Add(d, StageDecor.Build(context.Scene, d, group));
    }
}
