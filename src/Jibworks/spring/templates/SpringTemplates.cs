using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;

namespace Jibworks.Spring.Templates;

/// <summary>The spring templates in spring-list order, built once per process: a root with the spring view and its coil line.</summary>
public static class SpringTemplates
{
    public const string SpringLineSprite = "Spring_Line";
    public const string SpringSortingLayer = "Rope";

    private static Prefab<SpringView>[]? _all;

    public static Prefab<SpringView>[] All => _all ??= Build();

    private static Prefab<SpringView>[] Build()
    {
        var specs = SpringTemplatesData.All;
        var prefabs = new Prefab<SpringView>[specs.Length];
        for (int i = 0; i < specs.Length; i++)
        {
            var spec = specs[i];
            prefabs[i] = new Prefab<SpringView>(spec.Type.ToString(), () => BuildSpring(spec));
        }
        return prefabs;
    }

    private static SceneObject BuildSpring(SpringTemplateSpec spec)
    {
        var root = new SceneObject(spec.Type.ToString());
        var coil = SpriteRegistry.Shared.Get(SpringLineSprite);
        root.AddComponent(new SpringView
        {
            SpringType = spec.Type,
            Label = spec.Label,
            Strength = spec.Strength,
            Frequency = spec.Frequency,
            DampingRatio = spec.DampingRatio,
            InitPrice = spec.InitPrice,
            Icon = coil,
        });
        root.AddComponent(new LineRenderer
        {
            StartWidth = 1f,
            EndWidth = 1f,
            // The coil's drawn width is the multiplier: the loops scale to it too.
            WidthMultiplier = spec.LineWidth,
            Texture = coil,
            TextureMode = LineTextureMode.Tile,
            SortingLayerName = SpringSortingLayer,
        });
        return root;
    }
}
