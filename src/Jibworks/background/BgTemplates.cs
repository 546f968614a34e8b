using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Core.Config;

namespace Jibworks.Background;

/// <summary>
/// Background templates built from <see cref="BgSets"/>: a root that hangs on the camera with one object per layer,
/// drawn on the background sorting layer in the set's order. Land layers sit under one group that
/// <see cref="HorizonView"/> moves with the camera's height.
/// </summary>
public static class BgTemplates
{
    /// <summary>Width of every strip in the background's units: wider than the view of any screen up to 32:9.</summary>
    public const float StripWidth = 64f;

    /// <summary>
    /// How light each land picture is along its bottom edge: the solid land drawn under a band, tinted like it,
    /// matches that edge, so no sky shows below a band when the camera looks down over a cliff.
    /// </summary>
    private static readonly Dictionary<string, float> BottomShade = new()
    {
        ["Bg_Hills"] = 196 / 255f,
        ["Bg_Mountains"] = 190 / 255f,
        ["Bg_Mesas"] = 205 / 255f,
        ["Bg_City"] = 205 / 255f,
        ["Bg_Industry"] = 200 / 255f,
        ["Bg_Pines"] = 180 / 255f,
        ["Bg_Terraces"] = 195 / 255f,
    };

    public static Prefab<BgView>[] All() => BgSets.All.Select(Create).ToArray();

    public static Prefab<BgView> Create(BgType type) => new($"Bg_{type}", () => Build(type, SpriteRegistry.Shared));

    internal static SceneObject Build(BgType type, SpriteRegistry sprites)
    {
        var root = new SceneObject($"Bg_{type}");
        var land = new SceneObject("Land", root.Transform);
        root.AddComponent(new HorizonView { Land = land.Transform });
        int order = 0;
        foreach (var layer in WithLandBases(BgSets.Layers(type)))
        {
            var parent = layer.Kind is BgLayerKind.Land or BgLayerKind.Base ? land.Transform : root.Transform;
            var obj = new SceneObject(layer.Sprite, parent);
            var sprite = sprites.Get(layer.Sprite);
            float height = sprite?.SizeInUnits.Y is > 0 and var h ? h : 1f;
            switch (layer.Kind)
            {
                case BgLayerKind.Sky:
                {
                    var sr = obj.AddComponent<SpriteRenderer>();
                    sr.Sprite = sprite;
                    // A border-less sliced sprite stretches over its size: one smooth gradient behind everything.
                    sr.DrawMode = SpriteDrawMode.Sliced;
                    sr.Size = new Vector2(StripWidth, layer.Height);
                    sr.Color = layer.Tint;
                    Order(sr, order++);
                    break;
                }
                case BgLayerKind.Base:
                {
                    const float depth = 60f;
                    obj.Transform.LocalPosition = new Vector3(0, layer.At.Y - depth * 0.5f, 0);
                    var sr = obj.AddComponent<SpriteRenderer>();
                    sr.Sprite = sprite;
                    sr.DrawMode = SpriteDrawMode.Sliced;
                    sr.Size = new Vector2(StripWidth, depth);
                    sr.Color = layer.Tint;
                    Order(sr, order++);
                    break;
                }
                case BgLayerKind.Fixed:
                {
                    obj.Transform.LocalPosition = new Vector3(layer.At, 0);
                    float s = layer.Height / height;
                    obj.Transform.LocalScale = new Vector3(s, s, 1);
                    var sr = obj.AddComponent<SpriteRenderer>();
                    sr.Sprite = sprite;
                    sr.Color = layer.Tint;
                    Order(sr, order++);
                    break;
                }
                default:
                {
                    float s = layer.Height / height;
                    obj.Transform.LocalPosition = new Vector3(0, layer.At.Y, 0);
                    obj.Transform.LocalScale = new Vector3(s, s, 1);
                    var paralax = obj.AddComponent(new ParalaxView
                    {
                        Paralax = layer.Paralax,
                        FreezeY = true,
                        // Drift is authored as the picture's own speed; the view divides by scale and divisor.
                        ConstSpeed = layer.Drift * layer.Paralax * s,
                        ConstOffset = new Vector2(layer.At.X * layer.Paralax * s, 0),
                    });
                    var strip = obj.AddComponent<ParalaxLayerRenderer>();
                    strip.Sprite = sprite;
                    strip.Size = new Vector2(StripWidth / s, height);
                    strip.Color = layer.Tint;
                    strip.Paralax = paralax;
                    Order(strip, order++);
                    break;
                }
            }
        }
        root.AddComponent(new BgView { BgType = type });
        return root;
    }

    private static IEnumerable<BgLayerDesc> WithLandBases(IEnumerable<BgLayerDesc> layers)
    {
        foreach (var layer in layers)
        {
            if (layer.Kind == BgLayerKind.Land && BottomShade.TryGetValue(layer.Sprite, out float shade))
            {
                var t = layer.Tint;
                // Reaching a little into the band, so the two meet without a seam.
                yield return new BgLayerDesc("Bg_Fill", BgLayerKind.Base, new Vector2(0, layer.At.Y + 0.05f), 0f,
                    new Color(t.R * shade, t.G * shade, t.B * shade, t.A));
            }
            yield return layer;
        }
    }

    private static void Order(Renderer r, int order)
    {
        r.SortingLayerName = GameSortingLayers.Background;
        r.SortingOrder = -1000 + order;
    }
}
