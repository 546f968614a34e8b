/*
 * Builds the coin's object tree in code: a root with the trigger, a coin child that the view
 * animates, and a sibling anchor for the price tag, which therefore does not bob or narrow with
 * the coin. Position and money come later, through the view's Construct.
 */
using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Rendering;
using Jibworks.Core.Config;

namespace Jibworks.Collectable;

/// <summary>A money collectable: a coin hovering over its point, inside a trigger the crane's bounds meet as it drives through.</summary>
public static class MoneyCollectableTemplate
{
    public const string CoinSprite = "Collectable_Coin";

    public static readonly Vector2 TriggerSize = new(1.4f, 6f);

    public static readonly Prefab<MoneyCollectableView> Prefab = new("MoneyCollectable", Build);

    private static SceneObject Build()
    {
        var root = new SceneObject("MoneyCollectable") { Layer = GameLayers.CraneSensor };
        // The offset is 6 * 0.5 - 0.5 = 2.5, so the box runs from 0.5 below the root to 5.5 above
        // it.
        root.AddComponent(new BoxCollider2D { IsTrigger = true, Size = TriggerSize, Offset = new Vector2(0, TriggerSize.Y * 0.5f - 0.5f) });
        var coin = new SceneObject("Coin", root.Transform);
        coin.Transform.LocalPosition = new Vector3(0, MoneyCollectableView.Hover, 0);
        coin.AddComponent(new SpriteRenderer { Sprite = SpriteRegistry.Shared.Get(CoinSprite), SortingLayerName = SortingLayers.Default, SortingOrder = 20 });
        var anchor = new SceneObject("TagAnchor", root.Transform) { Layer = GameLayers.Ui };
        // 1.1 + 0.12 + 0.3 = 1.52, which is 0.3 above the coin's centre at the top of its bob.
        anchor.Transform.LocalPosition = new Vector3(0, MoneyCollectableView.Hover + MoneyCollectableView.BobHeight + 0.3f, 0);
        anchor.AddComponent(new BoxCollider2D { IsTrigger = true, Size = new Vector2(0.8f, 0.25f) });
        root.AddComponent(new MoneyCollectableView()).Author(coin.Transform, anchor.Transform);
        return root;
    }
}
