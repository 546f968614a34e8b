/*
 * Turns each row of SpringTemplatesData into a prefab, keeping the order of the rows. All runs
 * Build on first access and returns the same array afterwards. Build only pairs a name with a
 * delegate; the scene object itself is made in BuildSpring, when that delegate is called.
 */
using Jibworks.Core.Config;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;

namespace Jibworks.Spring.Templates;

/// <summary>The spring templates in spring-list order, built once per process: a root with the spring view and its coil line.</summary>
public static class SpringTemplates
{
    public const string SpringLineSprite = "Spring_Line";
    public const string SpringSortingLayer = GameSortingLayers.Rope;

    private static Prefab<SpringView>[]? _all;

    /// <summary>
    /// Threads racing on the first access may each run Build, but one array is kept and returned to
    /// all of them. Callers share that array, so writing to an element changes it for everyone.
    /// </summary>
    public static Prefab<SpringView>[] All => LazyInitializer.EnsureInitialized(ref _all, Build);

    private static Prefab<SpringView>[] Build()
    {
        var all = SpringTemplatesData.All;
        var prefabs = new Prefab<SpringView>[all.Length];
        for (int i = 0; i < all.Length; i++)
        {
            // The delegate needs a local of its own per pass: capturing i instead would leave it
            // reading all[6] of six rows once the loop has ended.
            var values = all[i];
            prefabs[i] = new Prefab<SpringView>(values.Type.ToString(), () => BuildSpring(values));
        }
        return prefabs;
    }

    private static SceneObject BuildSpring(SpringTemplateValues values)
    {
        var root = new SceneObject(values.Type.ToString());
        var coil = SpriteRegistry.Shared.Get(SpringLineSprite);
        root.AddComponent(new SpringView
        {
            SpringType = values.Type,
            Label = values.Label,
            Strength = values.Strength,
            Frequency = values.Frequency,
            DampingRatio = values.DampingRatio,
            InitPrice = values.InitPrice,
            Icon = coil,
        });
        // Both end widths stay 1 so that the multiplier alone sets the width: 1 × 0.16 gives 0.16
        // for Spring1.
        root.AddComponent(new LineRenderer
        {
            StartWidth = 1f,
            EndWidth = 1f,
            // The coil's drawn width is the multiplier: the loops scale to it too.
            WidthMultiplier = values.LineWidth,
            Texture = coil,
            TextureMode = LineTextureMode.Tile,
            SortingLayerName = SpringSortingLayer,
        });
        return root;
    }
}
