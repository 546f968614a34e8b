using System.Numerics;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Rendering;

namespace Jibworks.Stage.Templates;

/// <summary>
/// The proving ground: a long stretch of flat track to try a crane on, with the test boxes a few metres ahead of
/// the start, then a slope up to a plateau and down again, a low step, and walls at both ends. The ground is
/// static boxes on the ground layer, drawn as soil under a gravel track.
/// </summary>
public static class ProvingGroundTemplate
{
    public const string FillSprite = "ProvingGround_Fill";
    public const string SurfaceSprite = "ProvingGround_Surface";
    public const string HillsSprite = "ProvingGround_Hills";
    public const float Friction = 0.9f;

    /// <summary>The left and right ends of the track (inner faces of its walls).</summary>
    public const float Left = -30f, Right = 110f;

    /// <summary>Where the boxes stand, left to right, on the flat track ahead of the start.</summary>
    public static readonly StageCargo[] TestCargos =
    {
        new(CargoType.Box1, new Vector3(7f, 0.5f, 0)),
        new(CargoType.Box2, new Vector3(11f, 0.5f, 0)),
        new(CargoType.Box3, new Vector3(15f, 0.6f, 0)),
        new(CargoType.CargoTest, new Vector3(19f, 0.35f, 0)),
        new(CargoType.Box4, new Vector3(23f, 0.48f, 0)),
    };

    /// <summary>The slope rises from <see cref="SlopeFoot"/> by <see cref="SlopeHeight"/> over <see cref="SlopeRun"/>.</summary>
    public const float SlopeFoot = 30f, SlopeRun = 10f, SlopeHeight = 3f, PlateauLength = 8f;

    /// <summary>The step: its left edge, width and height.</summary>
    public const float StepX = 68f, StepWidth = 6f, StepHeight = 0.2f;

    public static readonly Prefab<StageView> Prefab = new("ProvingGround", Build);

    private static SceneObject Build()
    {
        var root = new SceneObject("ProvingGround");
        var start = new SceneObject("PlayerStart", root.Transform);
        start.Transform.LocalPosition = new Vector3(0, 0.05f, 0);

        var ground = new SceneObject("Ground", root.Transform);
        // The flat track, deep enough that nothing falls through at speed.
        Piece(ground, "Track", new Vector2(Left - 4, -6), new Vector2(Right - Left + 8, 6), 0);
        float top = SlopeFoot + SlopeRun;
        float angle = MathF.Atan2(SlopeHeight, SlopeRun) * 180f / MathF.PI;
        float slopeLength = MathF.Sqrt(SlopeRun * SlopeRun + SlopeHeight * SlopeHeight);
        Slope(ground, "SlopeUp", new Vector2(SlopeFoot, 0), slopeLength, angle);
        Piece(ground, "Plateau", new Vector2(top, -1), new Vector2(PlateauLength, SlopeHeight + 1), 0);
        Slope(ground, "SlopeDown", new Vector2(top + PlateauLength, SlopeHeight), slopeLength, -angle);
        Piece(ground, "Step", new Vector2(StepX, 0), new Vector2(StepWidth, StepHeight), 0);
        Piece(ground, "WallLeft", new Vector2(Left - 4, 0), new Vector2(4, 12), 0);
        Piece(ground, "WallRight", new Vector2(Right, 0), new Vector2(4, 12), 0);
        Hills(root);

        root.AddComponent(new StageView
        {
            StageType = StageType.ProvingGround,
            PlayerStart = start.Transform,
            Label = "Proving Ground",
            UseInStagesList = false,
            CameraBounds = new Vector4(Left - 4, -4, Right + 4, 24),
            Cargos = TestCargos,
        });
        return root;
    }

    /// <summary>A box of ground from its lower-left corner, turned about that corner; its top face is the track.</summary>
    private static void Piece(SceneObject parent, string name, Vector2 corner, Vector2 size, float angle)
    {
        var piece = new SceneObject(name, parent.Transform) { Layer = PhysicsLayers.Ground };
        piece.Transform.LocalPosition = new Vector3(corner, 0);
        piece.Transform.LocalRotation = angle;
        piece.AddComponent(new BoxCollider2D { Size = size, Offset = size * 0.5f, Friction = Friction });
        var fill = new SceneObject("Fill", piece.Transform);
        fill.AddComponent(new SpriteRenderer
        {
            Sprite = SpriteRegistry.Shared.Get(FillSprite),
            DrawMode = SpriteDrawMode.Tiled,
            Size = size,
            SortingLayerName = "Ground",
        });
        var surface = new SceneObject("Surface", piece.Transform);
        surface.Transform.LocalPosition = new Vector3(0, size.Y, 0);
        surface.AddComponent(new SpriteRenderer
        {
            Sprite = SpriteRegistry.Shared.Get(SurfaceSprite),
            DrawMode = SpriteDrawMode.Tiled,
            Size = new Vector2(size.X, 0.5f),
            SortingLayerName = "Ground",
            SortingOrder = 1,
        });
    }

    /// <summary>A slope: a thick board whose top face runs from <paramref name="foot"/> along <paramref name="angle"/>.</summary>
    private static void Slope(SceneObject parent, string name, Vector2 foot, float length, float angle)
    {
        const float thickness = 4f;
        float a = angle * MathF.PI / 180f;
        var down = new Vector2(MathF.Sin(a), -MathF.Cos(a)) * thickness;
        Piece(parent, name, foot + down, new Vector2(length, thickness), angle);
    }

    private static void Hills(SceneObject root)
    {
        var hills = new SceneObject("Hills", root.Transform);
        hills.Transform.LocalPosition = new Vector3(Left - 20, -1, 0);
        hills.AddComponent(new SpriteRenderer
        {
            Sprite = SpriteRegistry.Shared.Get(HillsSprite),
            DrawMode = SpriteDrawMode.Tiled,
            Size = new Vector2(Right - Left + 40, 4),
            SortingLayerName = "Background",
        });
    }
}
