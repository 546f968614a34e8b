using System.Numerics;
using Jibworks.Core.Types;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Fx;
using Jibworks.Core.Config;

namespace Jibworks.Desktop.Dev;

/// <summary>
/// The effects' test scene (<c>JIBWORKS_DEV_SCENE=fx</c>): a small crane against the garage wall, close up, with weld
/// effects from the real garage pool on its contacts: a point weld circling the tower's foot, a point weld at the boom
/// root and an edge weld running along the top of the base. <see cref="DevWelder"/> starts them again and again, a
/// little apart, so screenshots catch them at different moments.
/// </summary>
public static class DevFxScene
{
    public const string Name = "DevFxScene";

    public static void Build(Scene scene)
    {
        var registry = SpriteRegistry.Shared;
        var camera = scene.Create("Camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0.5f, 1.2f, -10);
        camera.OrthographicSize = 2.6f;
        camera.BackgroundColor = Color.FromHex("#313942");

        // Wall and floor pivot on their bottom-left corner; the floor line is under the wheels.
        var wall = DevSprites.Place(scene, "Wall", registry.Get("GarageWall"), new Vector2(-6.5f, -0.6f), GameSortingLayers.Background);
        wall.DrawMode = SpriteDrawMode.Tiled;
        wall.Size = new Vector2(14f, 8f);
        var floor = DevSprites.Place(scene, "Floor", registry.Get("GarageFloor"), new Vector2(-6.5f, -1.6f), GameSortingLayers.Background);
        floor.DrawMode = SpriteDrawMode.Tiled;
        floor.Size = new Vector2(14f, 1f);
        floor.SortingOrder = 1;

        // Base along y = -0.5, a tower on its middle cell, a boom off the tower's top to the right.
        DevSprites.Place(scene, "BaseStart", registry.Get("BaseWheelsStarter_Start"), new Vector2(-1f, -0.5f), "Crane");
        DevSprites.Place(scene, "BaseMid", registry.Get("BaseWheelsStarter_Mid"), new Vector2(0f, -0.5f), "Crane");
        DevSprites.Place(scene, "BaseEnd", registry.Get("BaseWheelsStarter_End"), new Vector2(1f, -0.5f), "Crane");
        DevSprites.Place(scene, "TowerStart", registry.Get("Tower_Start"), new Vector2(0f, 0.5f), "Crane");
        DevSprites.Place(scene, "TowerMid", registry.Get("Tower_Mid"), new Vector2(0f, 1.5f), "Crane");
        DevSprites.Place(scene, "TowerEnd", registry.Get("Tower_End"), new Vector2(0f, 2.5f), "Crane");
        DevSprites.Place(scene, "BoomStart", registry.Get("Boom_Start"), new Vector2(1f, 2.5f), "Crane");
        DevSprites.Place(scene, "BoomEnd", registry.Get("Boom_End"), new Vector2(2f, 2.5f), "Crane");
        DevSprites.Place(scene, "Contact1", registry.Get("Contact_Fixed"), new Vector2(0f, 0f), GameSortingLayers.Foreground);
        DevSprites.Place(scene, "Contact2", registry.Get("Contact_Hinge"), new Vector2(0.5f, 2.5f), GameSortingLayers.Foreground);

        var composition = SceneComposition.Compose(scene, new DiContainer(), new FxsManufactureInstaller());
        var welder = scene.Create("Welder").AddComponent<DevWelder>();
        welder.Factory = composition.Resolve<WeldFxView.Factory>();
        welder.Welds = new[]
        {
            new WeldFxView.Settings { ContactSurfaceType = ContactSurfaceType.Point, From = new Vector3(0f, 0f, 0f) },
            new WeldFxView.Settings { ContactSurfaceType = ContactSurfaceType.Point, From = new Vector3(0.5f, 2.5f, 0f) },
            new WeldFxView.Settings { ContactSurfaceType = ContactSurfaceType.Edge, From = new Vector3(-1.5f, 0f, 0f), To = new Vector3(-0.5f, 0f, 0f) },
        };
    }

}
