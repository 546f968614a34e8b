using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Rendering;
using Jibworks.Core.Config;

namespace Jibworks.Sign;

/// <summary>
/// Signs: a board on a post standing on its point, inside a tall trigger the crane's bounds meet, and a tap box over
/// the board (on the interface layer, so it meets nothing) that shows the message again.
/// </summary>
public static class SignTemplates
{
    public const string MsgSprite = "Sign_Msg";
    public const string GarageSprite = "Sign_Garage";

    public static readonly Vector2 TriggerSize = new(1.6f, 12f);
    public static readonly Vector2 BoardSize = new(1.3f, 1.9f);

    public static readonly Prefab<MsgSignView> Msg = new("MsgSign", () => Build<MsgSignView>("MsgSign", MsgSprite));
    public static readonly Prefab<MsgSignView> Garage = new("GarageSign", () => Build<MsgSignGarageBtnView>("GarageSign", GarageSprite));

    private static SceneObject Build<TView>(string name, string sprite) where TView : MsgSignView, new()
    {
        var root = new SceneObject(name) { Layer = GameLayers.CraneSensor };
        root.AddComponent(new BoxCollider2D { IsTrigger = true, Size = TriggerSize, Offset = new Vector2(0, TriggerSize.Y * 0.5f - 1f) });
        var board = new SceneObject("Board", root.Transform) { Layer = GameLayers.Ui };
        board.AddComponent(new SpriteRenderer { Sprite = SpriteRegistry.Shared.Get(sprite), SortingLayerName = "Ground", SortingOrder = -5 });
        board.AddComponent(new BoxCollider2D { IsTrigger = true, Size = BoardSize, Offset = new Vector2(0, BoardSize.Y * 0.5f) });
        root.AddComponent(new TView());
        return root;
    }
}
