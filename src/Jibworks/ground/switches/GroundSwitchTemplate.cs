using System.Numerics;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Rendering;
using Jibworks.Core.Config;

namespace Jibworks.Ground;

/// <summary>
/// A ground switch: a steel post with a slotted panel whose knob slides up or down, a lamp above the slot for the
/// top side and one below for the bottom, a tap box over the panel, and the trigger where the crane stands (sized
/// from the map).
/// </summary>
public static class GroundSwitchTemplate
{
    public const string PanelSprite = "Switch_Panel";
    public const string KnobSprite = "Switch_Knob";
    public const string LampSprite = "Switch_Lamp";

    /// <summary>The knob's travel along the slot, and where the lamps are on the panel.</summary>
    public const float KnobTop = 1.95f, KnobBottom = 1.25f, LampTop = 2.45f, LampBottom = 0.75f;

    public static readonly Vector2 TapSize = new(1.6f, 3.2f);

    public static readonly Prefab<GroundSwitchView> Prefab = new("GroundSwitch", Build);

    private static SceneObject Build()
    {
        var root = new SceneObject("GroundSwitch") { Layer = GameLayers.CraneSensor };
        root.AddComponent(new BoxCollider2D { IsTrigger = true, Size = Vector2.One });
        var lever = new SceneObject("Lever", root.Transform) { Layer = GameLayers.Ui };
        lever.AddComponent(new BoxCollider2D { IsTrigger = true, Size = TapSize, Offset = new Vector2(0, TapSize.Y * 0.5f) });
        lever.AddComponent(new SpriteRenderer { Sprite = SpriteRegistry.Shared.Get(PanelSprite), SortingLayerName = "Ground", SortingOrder = -6 });
        var knob = new SceneObject("Knob", lever.Transform);
        knob.Transform.LocalPosition = new Vector3(0, KnobTop, 0);
        knob.AddComponent(new SpriteRenderer { Sprite = SpriteRegistry.Shared.Get(KnobSprite), SortingLayerName = "Ground", SortingOrder = -5 });
        var handler = knob.AddComponent(new GroundSwitchHandler());
        handler.Author(new Vector3(0, KnobBottom, 0));
        var lights = new[] { Lamp(lever, "LampTop", ContactSideType.Top, LampTop), Lamp(lever, "LampBottom", ContactSideType.Bottom, LampBottom) };
        root.AddComponent(new GroundSwitchView()).Author(lights, handler);
        return root;
    }

    private static SideLightView Lamp(SceneObject lever, string name, ContactSideType side, float y)
    {
        var lamp = new SceneObject(name, lever.Transform);
        lamp.Transform.LocalPosition = new Vector3(0, y, 0);
        var sr = lamp.AddComponent(new SpriteRenderer { Sprite = SpriteRegistry.Shared.Get(LampSprite), SortingLayerName = "Ground", SortingOrder = -5, Color = SideLightView.OffColor });
        var light = lamp.AddComponent(new SideLightView());
        light.Author(side, sr);
        return light;
    }
}
