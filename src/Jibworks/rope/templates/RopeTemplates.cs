using Jibworks.Core.Config;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;

namespace Jibworks.Rope.Templates;

/// <summary>The rope templates in rope-list order, built once per process: a root with the rope view and its line.</summary>
public static class RopeTemplates
{
    public const string RopeSortingLayer = GameSortingLayers.Rope;

    private static Prefab<RopeView>[]? _all;

    public static Prefab<RopeView>[] All => LazyInitializer.EnsureInitialized(ref _all, Build);

    private static Prefab<RopeView>[] Build()
    {
        var all = RopeTemplatesData.All;
        var prefabs = new Prefab<RopeView>[all.Length];
        for (int i = 0; i < all.Length; i++)
        {
            var values = all[i];
            prefabs[i] = new Prefab<RopeView>(values.Type.ToString(), () => BuildRope(values));
        }
        return prefabs;
    }

    private static SceneObject BuildRope(RopeTemplateValues values)
    {
        var root = new SceneObject(values.Type.ToString());
        root.AddComponent(new RopeView
        {
            RopeType = values.Type,
            Label = values.Label,
            Strength = values.Strength,
            BoneRadius = values.BoneRadius,
            BoneMass = values.BoneMass,
            InitPrice = values.InitPrice,
            Icon = SpriteRegistry.Shared.Get(values.Type + "_Icon"),
        });
        root.AddComponent(new LineRenderer
        {
            StartWidth = values.LineWidth,
            EndWidth = values.LineWidth,
            // The strip repeats along the rope; stretched, a long rope would smear one repeat over its length.
            Texture = SpriteRegistry.Shared.Get(values.Type.ToString()),
            TextureMode = LineTextureMode.Tile,
            SortingLayerName = RopeSortingLayer,
        });
        return root;
    }
}
