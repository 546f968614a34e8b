using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Rendering;
using Jibworks.Core.Config;

namespace Jibworks.Checkpoint;

/// <summary>
/// A checkpoint: a post standing on its point with its flag, and a tall trigger around it that the crane's bounds
/// meet whatever the crane's height, so driving past it is enough.
/// </summary>
public static class CheckpointTemplate
{
    public const string PostSprite = "Checkpoint_Post";

    /// <summary>The trigger: how far it reaches either side of the post and how high above its foot.</summary>
    public static readonly Vector2 TriggerSize = new(1.2f, 12f);

    public static readonly Prefab<CheckpointView> Prefab = new("Checkpoint", Build);

    private static SceneObject Build()
    {
        var root = new SceneObject("Checkpoint") { Layer = GameLayers.CraneSensor };
        root.AddComponent(new BoxCollider2D { IsTrigger = true, Size = TriggerSize, Offset = new Vector2(0, TriggerSize.Y * 0.5f - 1f) });
        var post = new SceneObject("Post", root.Transform);
        post.AddComponent(new SpriteRenderer { Sprite = SpriteRegistry.Shared.Get(PostSprite), SortingLayerName = "Ground", SortingOrder = -5 });
        var flag = new SceneObject("Flag", root.Transform);
        flag.Transform.LocalPosition = new Vector3(0.06f, CheckpointView.FlagDown, 0);
        var flagSr = flag.AddComponent(new SpriteRenderer { Sprite = SpriteRegistry.Shared.Get(CheckpointView.OffSprite), SortingLayerName = "Ground", SortingOrder = -4 });
        root.AddComponent(new CheckpointView()).Author(flagSr);
        return root;
    }
}
