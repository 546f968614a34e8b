/*
 * Describes each mood's backdrop as plain data that BgTemplates.Build turns into scene objects, so
 * nothing here loads a sprite or draws. The private helpers fix a layer's kind and sprite, and
 * Layers strings their results together per type. A new mood needs an entry in All, which decides
 * what gets a template, and an arm in Layers, which decides what that template shows.
 */
using System.Numerics;
using Jibworks.Engine.Rendering;

namespace Jibworks.Background;

/// <summary>
/// The background sets, one per mood: a sky, a sun or moon, drifting air and three bands of land at growing
/// distance. Land pictures are drawn in white and greys and take their colour from the tint, lighter and bluer the
/// farther away, so the outlined crane and terrain in front always read first.
/// </summary>
public static class BgSets
{
    /// <summary>
    /// BgTemplates.All makes one template per entry; Undefined stays out because it stands for no
    /// background.
    /// </summary>
    public static readonly BgType[] All =
    {
        BgType.Industrial, BgType.Meadow, BgType.Prairie, BgType.Downtown,
        BgType.Highlands, BgType.Refinery, BgType.Canyon, BgType.Quarry,
    };

    private static Color C(string hex) => Color.FromHex(hex);

    /// <summary>
    /// The sprite name comes from the enum member's name, so renaming a BgType changes the picture
    /// looked up. At 18 units tall and centred on 0, it reaches 2 past the 14-unit view above and
    /// below.
    /// </summary>
    private static BgLayerDesc Sky(BgType type) => new($"Bg_Sky_{type}", BgLayerKind.Sky, Vector2.Zero, 18f, Color.White);

    // The phase shifts the repeat, so a picture used for two bands does not line up with itself.
    private static BgLayerDesc Land(string sprite, float bottom, float height, float paralax, string tint, float phase = 0f) =>
        new(sprite, BgLayerKind.Land, new Vector2(phase, bottom), height, C(tint), paralax);

    /// <summary>
    /// The template multiplies drift by the divisor and ParalaxView divides by it again, so
    /// changing paralax alters the scroll with the camera but not the drift speed.
    /// </summary>
    private static BgLayerDesc Clouds(float y, float height, float paralax, float drift, string tint) =>
        new("Bg_Clouds", BgLayerKind.Air, new Vector2(0, y), height, C(tint), paralax) { Drift = new Vector2(drift, 0) };

    private static BgLayerDesc Sun(float x, float y, float size, string tint) => new("Bg_Sun", BgLayerKind.Fixed, new Vector2(x, y), size, C(tint));

    /// <summary>
    /// Array order is drawing order, back to front, since each layer gets the next sorting order.
    /// Lights must repeat the bottom, height, divisor and phase of their skyline, as Refinery's do
    /// with -4, 6.6, 5.5 and 10, or they slide off it. Undefined falls to the empty array.
    /// </summary>
    public static BgLayerDesc[] Layers(BgType type) => type switch
    {
        BgType.Meadow => new[]
        {
            Sky(type), Sun(5.5f, 4.2f, 3.6f, "#fff3cf"), Clouds(2.2f, 3f, 16f, 0.12f, "#ffffff"),
            Land("Bg_Mountains", -1.0f, 5.2f, 10f, "#bcdbe8"), Land("Bg_Hills", -3.4f, 4.6f, 5f, "#a3d68d"), Land("Bg_Hills", -5.4f, 4.2f, 2.6f, "#74ba62", 9f),
        },
        BgType.Prairie => new[]
        {
            Sky(type), Sun(-4.5f, 4.6f, 3.2f, "#fffbe6"), Clouds(3f, 2.6f, 18f, 0.05f, "#fdfcf4"),
            Land("Bg_Mesas", -1.2f, 4.4f, 11f, "#dccbae"), Land("Bg_Hills", -3.2f, 3.8f, 5f, "#d6bd80"), Land("Bg_Hills", -5.2f, 3.6f, 2.6f, "#bb9c57", 7f),
        },
        BgType.Downtown => new[]
        {
            Sky(type), Clouds(2.6f, 3f, 16f, 0.1f, "#ffffff"),
            Land("Bg_City", -1.4f, 6f, 12f, "#c5d6e3"), Land("Bg_City", -4.0f, 6.8f, 5.5f, "#98aec2", 11f), Land("Bg_Pines", -4.9f, 3f, 2.8f, "#6e9c7c"),
        },
        BgType.Highlands => new[]
        {
            Sky(type), Sun(5.8f, 1.4f, 4.4f, "#ffd79a"), Clouds(3.4f, 2.4f, 18f, 0.06f, "#fff1dc"),
            Land("Bg_Mountains", -0.4f, 6.4f, 12f, "#aab9d2"), Land("Bg_Mountains", -3.0f, 5.6f, 6f, "#8096b2", 8f), Land("Bg_Pines", -4.4f, 3.6f, 2.8f, "#3f615c"),
        },
        BgType.Refinery => new[]
        {
            Sky(type), Clouds(2.4f, 3.4f, 12f, 0.04f, "#bcc2c6"), Clouds(4.2f, 2.8f, 20f, 0.025f, "#a9b0b5"),
            Land("Bg_Industry", -1.4f, 6f, 12f, "#b6bdc1"), Land("Bg_Industry", -4.0f, 6.6f, 5.5f, "#7f888f", 10f),
            Land("Bg_Industry_Lights", -4.0f, 6.6f, 5.5f, "#ffb347", 10f),
        },
        BgType.Canyon => new[]
        {
            Sky(type), Sun(3.2f, 0.4f, 6f, "#ffb070"),
            Land("Bg_Mesas", -0.7f, 5f, 12f, "#e7a47f"), Land("Bg_Mesas", -3.2f, 5.6f, 5.5f, "#b8634c", 9f), Land("Bg_Hills", -5.6f, 3.2f, 2.6f, "#803f3b"),
        },
        BgType.Quarry => new[]
        {
            Sky(type), new("Bg_Stars", BgLayerKind.Air, new Vector2(0, -1f), 8f, C("#dfe8ff"), 60f),
            new("Bg_Moon", BgLayerKind.Fixed, new Vector2(-5f, 4.3f), 3.2f, Color.White),
            Land("Bg_Mountains", -0.4f, 5.4f, 12f, "#33456d"), Land("Bg_Terraces", -3.6f, 6f, 6f, "#27334f"),
        },
        BgType.Industrial => new[]
        {
            Sky(type), Sun(2.8f, -0.6f, 5f, "#ffb08a"),
            Land("Bg_City", -1.0f, 6f, 12f, "#6b6190"), Land("Bg_City_Lights", -1.0f, 6f, 12f, "#ffd6a0"),
            Land("Bg_Industry", -3.6f, 6.6f, 6f, "#403b60"), Land("Bg_Industry_Lights", -3.6f, 6.6f, 6f, "#ffb347"),
        },
        _ => Array.Empty<BgLayerDesc>(),
    };
}
