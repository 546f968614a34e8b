/*
 * Fills the scroll content with one heading and one three-column grid for each category that has
 * templates. Author must run first, because Construct builds under the content it stores and
 * passes the scroll and row helper on to the entries. Construct then walks CategoryOrder, and
 * Heading and Entry create the objects, which are injected and registered with the row helper in
 * display order. Dragging and clicking are handled by the entries themselves.
 */
using System.Globalization;
using System.Numerics;
using Jibworks.Core.Types;
using Jibworks.Core.Values;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;
using Jibworks.Ui;
using Jibworks.Ui.Kit;
using Jibworks.Ui.Tooltip;
using Jibworks.Core.Config;

namespace Jibworks.Dad.Ui;

/// <summary>
/// The scrolling parts list: a heading per category and an entry per part type, each entry with an icon built
/// from the part's own sprites and its price.
/// </summary>
public sealed class CranePartDadItemsListUi : Behaviour
{
    /// <summary>The order of the headings, whatever the registry's order.</summary>
    public static readonly CranePartCategory[] CategoryOrder =
    {
        CranePartCategory.Base, CranePartCategory.Boom, CranePartCategory.Tower,
        CranePartCategory.LiftingEngine, CranePartCategory.RotatingWheel,
    };

    public const float EntrySize = 68f;
    private const float IconBoxW = 58f, IconBoxH = 38f;

    private ScrollView _scroll = null!;
    private RectTransform _content = null!;
    private WholeRowsScroll? _rows;
    private readonly List<CranePartDadItemUi> _entries = new();

    public IReadOnlyList<CranePartDadItemUi> Entries => _entries;

    public void Author(ScrollView scroll, RectTransform content, WholeRowsScroll? rows = null)
    {
        _scroll = scroll;
        _content = content;
        _rows = rows;
    }

    /// <summary>The list's rest on whole rows.</summary>
    public WholeRowsScroll? Rows => _rows;

    public void Construct(DadItemsStaticRepository templates, DiContainer container)
    {
        foreach (var category in CategoryOrder)
        {
            // A first pass only detects whether the category has a template, so an empty one
            // leaves neither a heading nor a blank grid.
            bool any = false;
            templates.GoCategory(category, _ => any = true);
            if (!any) continue;
            var heading = Heading(Utils.CapitalSpaces(category.ToString()) + "s");
            _rows?.AddRow(heading.GetComponent<RectTransform>()!, isHeading: true);
            container.Inject(heading.GetComponent<DelimiterLabel>()!, new DelimiterLabel.Settings(Utils.CapitalSpaces(category.ToString()) + "s"));
            var row = UiKit.Rect(_content.Transform, category + "Row", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
            var grid = row.SceneObject.AddComponent<GridLayoutGroup>();
            grid.CellSize = new Vector2(EntrySize);
            grid.Spacing = new Vector2(5, 6);
            grid.Constraint = GridConstraint.FixedColumnCount;
            // Three columns need 3 × 68 + 2 × 5 + 4 + 4 = 222 units, which fits the 232 left
            // inside the 264-wide panel after its 16-unit margins.
            grid.ConstraintCount = 3;
            grid.ChildAlignment = TextAnchor.UpperLeft;
            grid.Padding = new Padding(4, 4, 2, 8);
            templates.GoCategory(category, template =>
            {
                var entry = Entry(row.Transform, template);
                // Entry has already called Author, so the type and scroll are set before injection
                // supplies the model used for dragging.
                container.Inject(entry);
                _entries.Add(entry);
                _rows?.AddRow(entry.GetComponent<RectTransform>()!);
            });
        }
    }

    private SceneObject Heading(string text)
    {
        var rt = UiKit.Rect(_content.Transform, "Heading_" + text, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 36));
        UiKit.Image(rt, "Ui_Heading").RaycastTarget = false;
        var element = rt.SceneObject.AddComponent<LayoutElement>();
        // The content's column controls its children's heights, so it reads this preferred height;
        // without it the rect's own 36 would not hold.
        element.PreferredHeight = 36;
        var label = UiKit.Label(rt.Transform, "LabelTxt", text, 20, UiKit.TextLight, TextAnchor.MiddleLeft,
            Vector2.Zero, Vector2.One, new Vector2(8, 2), new Vector2(-28, 0), bold: true);
        rt.SceneObject.AddComponent<DelimiterLabel>().Author(label);
        return rt.SceneObject;
    }

    private CranePartDadItemUi Entry(Transform row, Prefab<DadItemView> template)
    {
        var view = template.View;
        var rt = UiKit.Anchored(row, view.CranePartType + "_Entry", new Vector2(0.5f), Vector2.Zero, new Vector2(EntrySize));
        UiKit.Image(rt, "Ui_ListEntry");

        // The icon: the part's sprites at a size that fits the slot above the price.
        var size = view.Size;
        // The tighter side decides the scale, so the part keeps its proportions. A 3 × 1 boom gets
        // min(48, 58 / 3, 38) = 19.3 units per cell, an icon of 58 × 19.3; a 1 × 3 tower gets 38 /
        // 3 = 12.7.
        float cell = MathF.Min(DadItemIcon.IconCellSize, MathF.Min(IconBoxW / size.X, IconBoxH / size.Y));
        var icon = UiKit.Anchored(rt.Transform, "Icon", new Vector2(0.5f, 1), new Vector2(0, -6 - IconBoxH * 0.5f), new Vector2(size.X, size.Y) * cell);
        icon.Pivot = new Vector2(0.5f);
        // Sprite positions are relative to the work body's centre, so they are copied under a rect
        // with a central pivot.
        if (view.WorkBody != null) DadItemIcon.Copy(view.WorkBody, icon, cell);

        var coin = UiKit.Anchored(rt.Transform, "Coin", new Vector2(0.5f, 0), new Vector2(-16, 14), new Vector2(16, 16));
        UiKit.Image(coin, "Icon_Coin", sliced: false).RaycastTarget = false;
        // Shows the price at minimum size, rounded to whole units; the cost of extra cells is not
        // shown here.
        UiKit.Label(rt.Transform, "PriceTxt", view.InitPrice.ToString("F0", CultureInfo.CurrentCulture), 16, UiKit.TextLight,
            TextAnchor.MiddleLeft, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(14, 14), new Vector2(44, 20), bold: true);

        rt.SceneObject.AddComponent<TooltipTrigger>().Author(view.Title + "\n" + ConfigModel.Money.FormatMoney2(view.InitPrice));
        var entry = rt.SceneObject.AddComponent<CranePartDadItemUi>();
        // The entry needs the scroll to pass vertical drags on, and the rows to put the list back
        // once a part is pulled out.
        entry.Author(view.CranePartType, _scroll, _rows);
        return entry;
    }
}
