/*
 * Checks the layout components: grid, vertical list, horizontal row and content size fitter. Each
 * test builds a panel with children, sets the layout properties, runs a tick so that the layout is
 * worked out, and compares sizes or screen rectangles. Changes made afterwards need another tick
 * before they are read.
 */
using System.Numerics;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;

namespace Jibworks.Tests.Ui;

public class LayoutTests
{
    // A 400x300 panel in the middle of the screen: its top-left corner is at (440, 210).
    private static (UiHarness Ui, GridLayoutGroup Grid, List<RectTransform> Cells) Grid(int count)
    {
        var ui = new UiHarness();
        var panel = ui.Box("Panel", Vector2.Zero, new Vector2(400, 300));
        var grid = panel.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 5);
        // Padding leaves an inner area of 390x290 starting at (445, 215). With the spacing,
        // columns start 110 apart and rows 55 apart.
        grid.Padding = Padding.All(5);
        var cells = new List<RectTransform>();
        // The cells start at 10x10, so the 100x50 the tests expect can only come from the grid.
        for (int i = 0; i < count; i++) cells.Add(ui.Box("Cell" + i, Vector2.Zero, new Vector2(10, 10), panel.Transform));
        return (ui, grid, cells);
    }

    /// <summary>
    /// Three columns take 3 × 100 + 2 × 10 = 320. Centred, that leaves (390 - 320) / 2 = 35 on the
    /// left, so x is 480. At the lower right, x is 445 + 70 = 515; the block of three rows is 160
    /// high and starts at y 345, so the third row is at 455.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, TextAnchor.UpperLeft, 0, 445, 215)]
    [InlineData(GridConstraint.Flexible, TextAnchor.UpperLeft, 2, 665, 215)] // three columns fit in 390
    [InlineData(GridConstraint.Flexible, TextAnchor.UpperLeft, 3, 445, 270)]
    [InlineData(GridConstraint.Flexible, TextAnchor.UpperLeft, 6, 445, 325)] // third row
    [InlineData(GridConstraint.FixedColumnCount, TextAnchor.UpperLeft, 3, 555, 270)] // two columns: second row, second column
    [InlineData(GridConstraint.Flexible, TextAnchor.UpperCenter, 0, 480, 215)] // 320-wide block centred in 390
    [InlineData(GridConstraint.Flexible, TextAnchor.LowerRight, 6, 515, 455)] // the 320x160 block rests in the bottom-right corner
    public void Grid_cells_are_placed_row_by_row(GridConstraint constraint, TextAnchor alignment, int index, float x, float y)
    {
        var (ui, grid, cells) = Grid(7);
        using (ui)
        {
            grid.Constraint = constraint;
            // Set in all cases, but the flexible ones still expect three columns, so the count
            // matters only with FixedColumnCount.
            grid.ConstraintCount = 2;
            grid.ChildAlignment = alignment;
            ui.Tick();
            RectTransformTests.AssertRect(new RectangleF(x, y, 100, 50), cells[index].ScreenRect);
        }
    }

    [Fact]
    public void Grid_reflows_when_a_cell_is_switched_off()
    {
        var (ui, _, cells) = Grid(4);
        using (ui)
        {
            ui.Tick();
            cells[0].SceneObject.SetActive(false);
            ui.Tick();
            // The second cell moves into the first slot, as an inactive child takes no place.
            RectTransformTests.AssertRect(new RectangleF(445, 215, 100, 50), cells[1].ScreenRect);
        }
    }

    [Fact]
    public void A_vertical_list_with_a_fitter_stacks_its_entries_and_grows_to_hold_them()
    {
        using var ui = new UiHarness();
        // Anchored and pivoted at the top left, the content keeps its top edge at y 0 while it
        // grows, so the entries' screen y can be read directly.
        var content = ui.Element("Content", null, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(200, 10));
        var list = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 10;
        list.Padding = new Padding(0, 0, 5, 5);
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var heights = new[] { 40f, 60f, 20f };
        var entries = heights.Select((h, i) => ui.Box("E" + i, Vector2.Zero, new Vector2(200, h), content.Transform)).ToList();
        ui.Tick();

        // Padding, entries and gaps add up to 5 + 40 + 10 + 60 + 10 + 20 + 5 = 150. With the
        // middle entry cut to 10 further down, the total is 100 and the last entry starts at 5 +
        // 40 + 10 + 10 + 10 = 75.
        Assert.Equal(150f, content.Size.Y, 3);
        Assert.Equal(new[] { 5f, 55f, 125f }, entries.Select(e => MathF.Round(e.ScreenRect.Y, 3)).ToArray());

        entries[1].SizeDelta = new Vector2(200, 10);
        ui.Tick();
        Assert.Equal(100f, content.Size.Y, 3);
        Assert.Equal(75f, entries[2].ScreenRect.Y, 3);
    }

    [Fact]
    public void A_horizontal_row_hands_spare_room_to_flexible_children_when_it_controls_their_width()
    {
        using var ui = new UiHarness();
        var row = ui.Box("Row", Vector2.Zero, new Vector2(300, 50), image: false);
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildControlWidth = true;
        var fixedOne = ui.Box("Fixed", Vector2.Zero, new Vector2(10, 50), row.Transform);
        fixedOne.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 100;
        var stretchy = ui.Box("Stretchy", Vector2.Zero, new Vector2(10, 50), row.Transform);
        stretchy.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1;
        ui.Tick();
        Assert.Equal(100f, fixedOne.Size.X, 3);
        Assert.Equal(200f, stretchy.Size.X, 3);
        // The row starts at x 490; after the fixed 100 the flexible child begins at 590 and takes
        // the remaining 200.
        Assert.Equal(590f, stretchy.ScreenRect.X, 3);
    }

    [Fact]
    public void A_panel_fits_its_size_to_its_text_and_wrapped_text_grows_downwards()
    {
        using var ui = new UiHarness();
        var label = ui.Box("Label", Vector2.Zero, new Vector2(10, 10), image: false);
        var text = label.SceneObject.AddComponent<Text>();
        text.FontSize = 20;
        text.Value = "Not enought money";
        var fitter = label.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        ui.Tick();
        float oneLine = label.Size.X;
        // A range instead of an exact width keeps the test from depending on precise glyph widths.
        Assert.InRange(oneLine, 100f, 250f);
        Assert.Equal(text.Layout.LineHeight, label.Size.Y, 0);

        // The horizontal fit must be off first, or the fitter would set the width back to the full
        // line. At 80 percent of that width the text has to break into two lines.
        fitter.HorizontalFit = FitMode.Unconstrained;
        label.SizeDelta = new Vector2(oneLine * 0.8f, label.SizeDelta.Y);
        ui.Tick();
        Assert.Equal(2, text.Layout.LineCount);
        Assert.Equal(MathF.Ceiling(2 * text.Layout.LineHeight), label.Size.Y, 2);
    }
}
