using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;

namespace Jibworks.Rope.Templates;

/// <summary>The rope templates in rope-list order, built once per process: a root with the rope view and its line.</summary>
public static class RopeTemplates
{
    public const string RopeSortingLayer = "Rope";

    private static Prefab<RopeView>[]? _all;

    public static Prefab<RopeView>[] All => _all ??= Build();

    private static Prefab<RopeView>[] Build()
    {
        var specs = RopeTemplatesData.All;
        var prefabs = new Prefab<RopeView>[specs.Length];
        for (int i = 0; i < specs.Length; i++)
        {
            var spec = specs[i];
            prefabs[i] = new Prefab<RopeView>(spec.Type.ToString(), () => BuildRope(spec));
        }
        return prefabs;
    }

    private static SceneObject BuildRope(RopeTemplateSpec spec)
    {
        var root = new SceneObject(spec.Type.ToString());
        root.AddComponent(new RopeView
        {
            RopeType = spec.Type,
            Label = spec.Label,
            Strength = spec.Strength,
            BoneRadius = spec.BoneRadius,
            BoneMass = spec.BoneMass,
            InitPrice = spec.InitPrice,
            Icon = SpriteRegistry.Shared.Get(spec.Type + "_Icon"),
        });
        root.AddComponent(new LineRenderer
        {
            StartWidth = spec.LineWidth,
            EndWidth = spec.LineWidth,
            // The strip repeats along the rope; stretched, a long rope would smear one repeat over its length.
            Texture = SpriteRegistry.Shared.Get(spec.Type.ToString()),
            TextureMode = LineTextureMode.Tile,
            SortingLayerName = RopeSortingLayer,
        });
        return root;
    }
}
