using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Rendering;

namespace Jibworks.CranePart.Bases;

/// <summary>
/// A crawler section: a body with a box over the upper part of its cell, its pivot at the cell's lower left. The
/// road wheel turns at the box's centre, low in the cell, so it and the track under it reach below the frame.
/// </summary>
public static class CraneBaseSectionTemplate
{
    public static readonly Prefab<CraneBaseSectionView> Prefab = new("CraneBaseSectionView", () =>
    {
        var root = new SceneObject("CraneBaseSectionView") { Layer = PhysicsLayers.CranePart };
        root.AddComponent(new Rigidbody2D { Mass = 30f, AngularDamping = 0.1f });
        root.AddComponent(new BoxCollider2D { Size = new Vector2(1f, 0.7f), Offset = new Vector2(0.5f, 0.55f), Friction = 0.6f });
        root.AddComponent(new SpriteRenderer
        {
            Sprite = SpriteRegistry.Shared.Get("BaseCrawler_Section"),
            SortingLayerName = "Crane",
            SortingOrder = 0,
        });
        root.AddComponent(new CraneBaseSectionView());
        return root;
    });
}
