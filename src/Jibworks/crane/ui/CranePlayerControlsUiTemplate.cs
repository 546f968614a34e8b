using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;
using Jibworks.Ui.Kit;

namespace Jibworks.Crane.Ui;

/// <summary>
/// The level's controls over the whole screen: pause, rope reset with its price and the stress view along the top
/// left, the balance at the top right, the two sticks in the bottom corners, the drop button above the lift stick
/// (shown while the hook holds cargo), the engine switch between them, and a line of keyboard keys.
/// </summary>
public static class CranePlayerControlsUiTemplate
{
    public const string KeysHint = "Left / Right  drive      R / F  hook up / down      Space  drop      T  reset ropes      E  next winch      V  stress view      Esc  pause";

    /// <summary>The same line while a gamepad is plugged in.</summary>
    public const string PadHint = "L stick  drive      R stick  hook up / down      A  drop      X  reset ropes      Y  next winch      Back  stress view      Start  pause";

    public static readonly Prefab<CranePlayerControlsUi> Prefab = new("CranePlayerControlsUi", Build);

    private static SceneObject Build()
    {
        var root = new SceneObject("CranePlayerControlsUi");
        root.AddComponent<RectTransform>().Stretch();

        var pause = UiKit.IconButton(root.Transform, "PauseBtn", "Icon_Pause", new Vector2(0, 1), new Vector2(52, -50));
        var stress = UiKit.IconButton(root.Transform, "StressBtn", "Icon_Stress", new Vector2(0, 1), new Vector2(52, -134), 64);

        // Under the balance: laying the ropes again, with what the next reset costs.
        var reset = UiKit.TextButton(root.Transform, "ResetRopesBtn", "Reset Ropes", Vector2.One, new Vector2(-134, -124),
            new Vector2(240, 60), "Icon_Rope");
        var tag = UiKit.Anchored(root.Transform, "ResetRopesPriceTag", Vector2.One, new Vector2(-134, -172), new Vector2(110, 40));
        UiKit.Image(tag, "Ui_PriceTag").RaycastTarget = false;
        var resetPrice = UiKit.Label(tag.Transform, "ResetRopesPriceTxt", "Free", 20, UiKit.TextDark, TextAnchor.MiddleCenter,
            Vector2.Zero, Vector2.One, new Vector2(10, 0), new Vector2(-30, -6), bold: true);

        var money = UiKit.Rect(root.Transform, "MoneyPanel", Vector2.One, Vector2.One, Vector2.One, new Vector2(-14, -14), new Vector2(264, 68));
        UiKit.Image(money, "Ui_Panel");
        var coin = UiKit.Anchored(money.Transform, "Coin", new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(40, 40));
        UiKit.Image(coin, "Icon_Coin", sliced: false).RaycastTarget = false;
        var moneyTxt = UiKit.Label(money.Transform, "MoneyTxt", "", 30, UiKit.TextLight, TextAnchor.MiddleLeft,
            Vector2.Zero, Vector2.One, new Vector2(34, 1), new Vector2(-88, 0), bold: true);
        moneyTxt.BestFit = true;
        moneyTxt.MinSize = 16;
        moneyTxt.MaxSize = 30;

        // The sticks sit in the bottom corners, driving on the left and the hook on the right; each takes a press a
        // little wider than its ring.
        var moveStick = UiKit.Joystick(root.Transform, "MoveJoystick", Vector2.Zero, new Vector2(55, 50), JoystickAxes.Horizontal,
            baseSize: 140, area: new Vector2(200, 200));
        var liftStick = UiKit.Joystick(root.Transform, "LiftJoystick", new Vector2(1, 0), new Vector2(-55, 50), JoystickAxes.Vertical,
            baseSize: 140, area: new Vector2(200, 200));

        var drop = UiKit.IconButton(root.Transform, "DropCargoBtn", "Icon_Drop", new Vector2(1, 0), new Vector2(-107, 270), 96);

        var engines = UiKit.Anchored(root.Transform, "RotatorEngineSwitchPanel", new Vector2(1, 0), new Vector2(-130, 400), new Vector2(210, 72));
        UiKit.Image(engines, "Ui_Panel");
        var prev = UiKit.TextButton(engines.Transform, "PrevRotatorEngineBtn", "<", new Vector2(0, 0.5f), new Vector2(38, 0), new Vector2(56, 56));
        var next = UiKit.TextButton(engines.Transform, "NextRotatorEngineBtn", ">", new Vector2(1, 0.5f), new Vector2(-38, 0), new Vector2(56, 56));
        var engineTxt = UiKit.Label(engines.Transform, "RotatorEngineIdTxt", "1", 28, UiKit.TextLight, TextAnchor.MiddleCenter,
            new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(80, 56), bold: true);

        var hintRt = UiKit.Anchored(root.Transform, "KeysHintPanel", new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(860, 34));
        UiKit.Image(hintRt, null, new Color(0.1f, 0.12f, 0.15f, 0.45f)).RaycastTarget = false;
        var hint = UiKit.Label(hintRt.Transform, "KeysHint", KeysHint, 18, UiKit.TextLight, TextAnchor.MiddleCenter,
            Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-16, 0));
        // The player's own keys can make a longer line.
        hint.BestFit = true;
        hint.MinSize = 11;
        hint.MaxSize = 18;
        hint.Wrap = false;

        root.AddComponent<CranePlayerControlsUi>().Author(new CranePlayerControlsUi.Parts
        {
            PauseBtn = pause,
            ResetRopesBtn = reset,
            ResetRopesPriceTxt = resetPrice,
            StressBtn = stress,
            MoneyTxt = moneyTxt,
            DropCargoBtn = drop,
            RotatorEngineSwitchPanelRt = engines,
            PrevRotatorEngineBtn = prev,
            NextRotatorEngineBtn = next,
            RotatorEngineIdTxt = engineTxt,
            MoveJoystick = moveStick,
            LiftJoystick = liftStick,
            KeysHint = hint,
        });
        return root;
    }
}
