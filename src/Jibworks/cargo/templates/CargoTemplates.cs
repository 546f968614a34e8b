using System.Numerics;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Rendering;
using Jibworks.Health;

namespace Jibworks.Cargo.Templates;

/// <summary>
/// The test boxes of the proving ground, of the weights the first stages ask the starter crane to carry, and a
/// heavy crate that is too much for a starter rope to swing. A box is a body with a box collider on the cargo
/// layer (what the hook's catch zone meets), a crate picture and health that hard knocks take away.
/// </summary>
public static class CargoTemplates
{
    public const string SortingLayer = "Default";

    private static Prefab<CargoView>[]? _all;

    public static Prefab<CargoView>[] All => _all ??=
    [
        Box(CargoType.CargoTest, "Crate_Small", new Vector2(0.7f, 0.7f), mass: 2f, price: 1, hp: 10f),
        Box(CargoType.Box1, "Crate", new Vector2(1f, 1f), mass: 4f, price: 2, hp: 12f),
        Box(CargoType.Box2, "Crate", new Vector2(1f, 1f), mass: 6f, price: 3, hp: 14f),
        Box(CargoType.Box3, "Crate", new Vector2(1.2f, 1.2f), mass: 8f, price: 4, hp: 16f),
        Box(CargoType.Box4, "Barrel", new Vector2(0.7f, 0.96f), mass: 14f, price: 6, hp: 20f),
    ];

    /// <summary>Mass of the heaviest box the first stages give the starter crane.</summary>
    public const float HeaviestFirstStagesMass = 8f;

    private static Prefab<CargoView> Box(CargoType type, string sprite, Vector2 size, float mass, int price, float hp) =>
        new(type.ToString(), () =>
        {
            var root = new SceneObject(type.ToString()) { Layer = PhysicsLayers.Cargo };
            root.AddComponent(new Rigidbody2D { Mass = mass, AngularDamping = 0.2f });
            root.AddComponent(new BoxCollider2D { Size = size, Friction = 0.7f });
            var picture = SpriteRegistry.Shared.Get(sprite);
            var sr = root.AddComponent(new SpriteRenderer
            {
                Sprite = picture,
                DrawMode = SpriteDrawMode.Sliced,
                Size = size,
                SortingLayerName = SortingLayer,
                SortingOrder = 2,
            });
            root.AddComponent(new HelthableView { Hp = hp });
            root.AddComponent(new CargoView { CargoType = type, InitialPrice = price, MainSr = sr });
            return root;
        });
}
