using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;
using Jibworks.Rope;
using Jibworks.Spring;
using Jibworks.Ui.Kit;
using Jibworks.Ui.Layout;
using Jibworks.Ui.Tooltip;
using Jibworks.Core.Config;

namespace Jibworks.Creator.Ui;

/// <summary>
/// The ropes and springs panel at the top of the screen, right of the pause button (where the crane rarely
/// reaches): a row of rope buttons and a row of numbered spring buttons, each type told apart by its icon (the
/// rope's colour and lay, the coil's colour and wire).
/// </summary>
public static class CreatorsListTemplate
{
    private const float ButtonSize = 44;
    private const float Gap = 4;
    private const float TitleWidth = 96;

    // A type's icon fills most of its button: the icons are told apart by colour, lay and wire.
    private const float IconShare = 0.72f;

    // A button stands on its row by its left edge, centred in the row's height (a button's pivot is its anchor).
    private static readonly Vector2 RowStart = new(0, 0.5f);

    public static Prefab<CreatorsListUi> Create(RopesStaticRepository ropes, SpringsStaticRepository springs) =>
        new("CreatorsListUi", () => Build(ropes, springs));

    private static SceneObject Build(RopesStaticRepository ropes, SpringsStaticRepository springs)
    {
        int columns = Math.Max(ropes.Cnt, springs.Items.Length);
        float width = TitleWidth + columns * (ButtonSize + Gap) + 12;
        var root = UiKit.TemplateRoot("CreatorsListUi", new Vector2(0, 1), new Vector2(124, -14), new Vector2(width, 2 * ButtonSize + 26));
        root.Pivot = new Vector2(0, 1);
        UiKit.Image(root, "Ui_Panel");

        var ropeBtns = new RopeCreatorBtn[ropes.Cnt];
        var springBtns = new SpringCreatorBtn[springs.Items.Length];
        Row(root, "Ropes", 1, ropes.Cnt, (i, parent, at) =>
        {
            var type = ropes.Items[i].RopeType;
            var btn = UiKit.IconButton(parent, type + "_Btn", "Icon_Rope_" + type, RowStart, at, ButtonSize);
            BigIcon(btn);
            var rope = ropes.Items[i];
            btn.SceneObject.AddComponent<TooltipTrigger>().Author(PerMetre(rope.Label, rope.InitPrice));
            ropeBtns[i] = btn.SceneObject.AddComponent<RopeCreatorBtn>();
        });
        Row(root, "Springs", 0, springs.Items.Length, (i, parent, at) =>
        {
            var type = springs.Items[i].SpringType;
            var btn = UiKit.IconButton(parent, type + "_Btn", "Icon_Spring_" + type, RowStart, at, ButtonSize);
            BigIcon(btn);
            var spring = springs.Items[i];
            btn.SceneObject.AddComponent<TooltipTrigger>().Author(PerMetre(spring.Label, spring.InitPrice));
            UiKit.Label(btn.Transform, "Number", (i + 1).ToString(), 16, UiKit.TextDark, TextAnchor.LowerRight,
                Vector2.Zero, Vector2.One, new Vector2(-5, 3), new Vector2(-10, -6), bold: true).RaycastTarget = false;
            springBtns[i] = btn.SceneObject.AddComponent<SpringCreatorBtn>();
        });
        root.SceneObject.AddComponent<CreatorsListUi>().Author(ropeBtns, springBtns);
        root.SceneObject.AddComponent<ScreenControl>();
        return root.SceneObject;
    }

    private static void BigIcon(Button btn)
    {
        if (btn.SceneObject.Find("Icon")?.GetComponent<RectTransform>() is { } icon) icon.SizeDelta = new Vector2(ButtonSize * IconShare);
    }

    /// <summary>A rope's or spring's tooltip: its name and what a metre of it costs.</summary>
    public static string PerMetre(string label, float pricePerMetre) =>
        Jibworks.Core.Values.Utils.CapitalSpaces(label) + "\n" + ConfigModel.Money.FormatMoney2(pricePerMetre) + " a metre";

    private static void Row(RectTransform root, string title, int rowFromBottom, int count, Action<int, Transform, Vector2> button)
    {
        float y = 10 + rowFromBottom * (ButtonSize + Gap);
        var row = UiKit.Rect(root.Transform, title, Vector2.Zero, new Vector2(1, 0), Vector2.Zero, new Vector2(0, y), new Vector2(0, ButtonSize));
        // Centred in its column: the column runs from 12 to the title width.
        UiKit.Label(row.Transform, "Title", title, 20, UiKit.TextLight, TextAnchor.MiddleLeft,
            Vector2.Zero, new Vector2(0, 1), new Vector2((12 + TitleWidth) * 0.5f, 0), new Vector2(TitleWidth - 12, 0), bold: true);
        for (int i = 0; i < count; i++)
            button(i, row.Transform, new Vector2(TitleWidth + i * (ButtonSize + Gap), 0));
    }
}
