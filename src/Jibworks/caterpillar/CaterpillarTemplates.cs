/*
 * Builds two prefabs in code: the track's drawn line and one physical link. CaterpillarController
 * reads the link's box size from the Cell template to work out how many links go round the wheels,
 * then creates them under the track object.
 */
using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Rendering;

namespace Jibworks.Caterpillar;

/// <summary>The track's templates: the drawn track (a closed line of track strip) and one link (a body with a box).</summary>
public static class CaterpillarTemplates
{
    public const float CellWidth = 0.26f;
    public const float CellHeight = 0.14f;

    public static readonly Prefab<CaterpillarView> Track = new("CaterpillarView", () =>
    {
        var root = new SceneObject("CaterpillarView");
        root.AddComponent(new LineRenderer
        {
            Loop = true,
            StartWidth = 1f,
            EndWidth = 1f,
            WidthMultiplier = 0.16f,
            Texture = SpriteRegistry.Shared.Get("Track_Line"),
            TextureMode = LineTextureMode.Tile,
            SortingLayerName = "Crane",
            SortingOrder = 6,
        });
        root.AddComponent(new CaterpillarView());
        return root;
    });

    public static readonly Prefab<CaterpillarCellView> Cell = new("CaterpillarCellView", () =>
    {
        var root = new SceneObject("CaterpillarCellView") { Layer = PhysicsLayers.CraneTrack };
        // This mass is only a starting value: GenerateForWheels replaces it with a share of the
        // chassis mass, at least 0.3.
        root.AddComponent(new Rigidbody2D { Mass = 0.5f, AngularDamping = 0.2f });
        // Offsetting the box by half its width makes it span x from 0 to 0.26, so the link's
        // origin is its left end. The controller places and hinges links by that origin.
        root.AddComponent(new BoxCollider2D
        {
            Size = new Vector2(CellWidth, CellHeight),
            Offset = new Vector2(CellWidth * 0.5f, 0),
            Friction = 1.0f,
        });
        root.AddComponent(new CaterpillarCellView());
        return root;
    });
}
