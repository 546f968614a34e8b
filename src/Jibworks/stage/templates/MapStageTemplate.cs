using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Stage.Maps;

namespace Jibworks.Stage.Templates;

/// <summary>
/// The template of a stage drawn as a map: the stage's root with its start point and what the map says about it.
/// Its ground, platforms, checkpoints and the rest are made from the map when the stage opens
/// (<see cref="Loading.StageLoader"/>).
/// </summary>
public static class MapStageTemplate
{
    public static Prefab<StageView> Create(StageMap map) => new(map.StageType.ToString(), () => Build(map));

    private static SceneObject Build(StageMap map)
    {
        var root = new SceneObject(map.StageType.ToString());
        var start = new SceneObject("PlayerStart", root.Transform);
        start.Transform.LocalPosition = new Vector3(map.Start, 0);
        var b = map.CameraBounds;
        root.AddComponent(new StageView
        {
            StageType = map.StageType,
            BgType = map.Mood,
            PlayerStart = start.Transform,
            Id = map.Id,
            Label = map.Label,
            UseInStagesList = map.UseInStagesList,
            CameraBounds = new Vector4(b.Min.X, b.Min.Y, b.Max.X, b.Max.Y),
            HorizonY = map.Start.Y,
            Map = map,
        });
        return root;
    }
}
