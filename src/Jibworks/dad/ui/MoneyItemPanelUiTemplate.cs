using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;
using Jibworks.Ui.Kit;

namespace Jibworks.Dad.Ui;

/// <summary>
/// The price tag: a cream tag on a world canvas, standing on its bottom edge above its object, its string hole on
/// the left. At its smallest (the cheapest things) it is a little under a cell wide; dearer things get a bigger tag.
/// </summary>
public static class MoneyItemPanelUiTemplate
{
    public const float Width = 96, Height = 44;

    /// <summary>World units a reference pixel of the tag covers at its initial size: 96 pixels make 0.72 cells.</summary>
    public const float WorldUnitsPerPixel = 0.0075f;

    public static readonly Color PriceColor = Color.FromHex("#2a2d33");

    public static Prefab<MoneyItemPanelUi> Create() => new("MoneyItemPanelUi", Build);

    private static SceneObject Build()
    {
        var root = UiKit.TemplateRoot("MoneyItemPanelUi", new Vector2(0.5f), Vector2.Zero, new Vector2(Width, Height));
        root.Pivot = new Vector2(0.5f, 0);
        var canvas = root.SceneObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.World;
        canvas.WorldUnitsPerPixel = WorldUnitsPerPixel;
        UiKit.Image(root, "Ui_PriceTag").RaycastTarget = false;
        // Right of the string hole, which the tag's left border keeps clear.
        var price = UiKit.Label(root.Transform, "PriceTxt", "", 24, PriceColor, TextAnchor.MiddleCenter,
            Vector2.Zero, Vector2.One, new Vector2(12, 0), new Vector2(-36, -8), bold: true);
        price.BestFit = true;
        price.MinSize = 10;
        price.MaxSize = 24;
        root.SceneObject.AddComponent<MoneyItemPanelUi>().Author(price);
        return root.SceneObject;
    }
}
