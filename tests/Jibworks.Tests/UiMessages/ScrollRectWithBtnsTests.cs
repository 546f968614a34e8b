/*
 * Checks the scroll list with two paging buttons in its horizontal and vertical forms. Place
 * builds a list four windows long and lets it settle for two frames; the tests then set the
 * position, tap the buttons or call Next, and read the position and button tints. Position runs
 * from 0 to 1, and the previous button raises it while the next button lowers it, in both forms.
 */
using System.Numerics;
using Jibworks.Core.Config;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;
using Jibworks.Ui;
using Jibworks.Ui.Kit;

namespace Jibworks.Tests.UiMessages;

public class ScrollRectWithBtnsTests
{
    /// <summary>A 400×100 window over a list four windows long, with its two buttons, in the scene.</summary>
    private static AScrollRectWithBtnsView Place<TView>(UiScene ui, bool horizontal) where TView : AScrollRectWithBtnsView, new()
    {
        var prefab = new Prefab("List", () =>
        {
            var root = UiKit.TemplateRoot("List", new Vector2(0.5f), Vector2.Zero, new Vector2(400, 100));
            var scrollRt = UiKit.Fill(root.Transform, "Scroll");
            UiKit.Image(scrollRt, null, Color.Clear);
            scrollRt.SceneObject.AddComponent<RectMask>();
            // The content is four windows long on the scrolling axis, 1600 against 400 or 400
            // against 100, and stretches with the window on the other. Both forms therefore page
            // by 0.25.
            var content = horizontal
                ? UiKit.Rect(scrollRt.Transform, "Content", new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(1600, 0))
                : UiKit.Rect(scrollRt.Transform, "Content", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 400));
            var scroll = scrollRt.SceneObject.AddComponent<ScrollView>();
            scroll.Content = content;
            scroll.Horizontal = horizontal;
            scroll.Vertical = !horizontal;
            // Without inertia the list does not drift on after a move, so positions can be
            // compared exactly.
            scroll.Inertia = false;
            var prev = UiKit.IconButton(root.Transform, "PrevBtn", "Icon_Back", new Vector2(0, 0.5f), new Vector2(-80, 0), 56);
            var next = UiKit.IconButton(root.Transform, "NextBtn", "Icon_Play", new Vector2(1, 0.5f), new Vector2(80, 0), 56);
            root.SceneObject.AddComponent<TView>().Author(scroll, content, prev, next);
            return root.SceneObject;
        });
        var view = ui.Place<TView>(prefab);
        // Gives the placed list two frames before sizes, start position and tints are read.
        ui.Frames(2);
        return view;
    }

    private static Color Tint(Button button) => button.TargetGraphic!.Color;

    /// <summary>
    /// The two ends are not symmetrical in these cases: the previous button fades from 0.9 upwards,
    /// while the next button is faded at 0 and lit from 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, true, false)]
    [InlineData(0.5f, true, true)]
    [InlineData(0.89f, true, true)]
    [InlineData(0.9f, false, true)] // the previous button counts as at its end from 0.9
    [InlineData(0.95f, false, true)]
    [InlineData(1f, false, true)]
    public void Buttons_are_turquoise_while_there_is_more_that_way_and_faded_at_the_end(float position, bool prevLit, bool nextLit)
    {
        using var ui = new UiScene();
        var view = Place<ScrollRectWithBtnsHorizontalView>(ui, horizontal: true);
        view.Position = position;
        ui.Frames();
        Assert.Equal(prevLit ? ConfigModel.Ui.Turquoise : ConfigModel.Ui.WhiteSemiTransparent, Tint(view.PrevBtn));
        Assert.Equal(nextLit ? ConfigModel.Ui.Turquoise : ConfigModel.Ui.WhiteSemiTransparent, Tint(view.NextBtn));
    }

    [Fact]
    public void Horizontal_buttons_page_by_the_visible_share_and_stop_at_the_ends()
    {
        using var ui = new UiScene();
        var view = Place<ScrollRectWithBtnsHorizontalView>(ui, horizontal: true);
        Assert.Equal(0.25f, view.ScrollDelta, 4);
        Assert.Equal(0f, view.Position, 4);

        var seen = new List<float>();
        // Four taps of 0.25 reach 1; the fifth shows that the position is held there instead of
        // growing to 1.25.
        for (int i = 0; i < 5; i++)
        {
            ui.Tap(view.PrevBtn.SceneObject.GetComponent<RectTransform>()!);
            seen.Add(MathF.Round(view.Position, 3));
        }
        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f, 1f, 1f }, seen);
        Assert.Equal(ConfigModel.Ui.WhiteSemiTransparent, Tint(view.PrevBtn));

        view.Next();
        Assert.Equal(0.75f, view.Position, 3);
        // No frame runs between Next and this check, so the tint has to follow the position within
        // the call.
        Assert.Equal(ConfigModel.Ui.Turquoise, Tint(view.PrevBtn));
    }

    [Fact]
    public void Vertical_form_measures_heights_and_starts_at_the_top()
    {
        using var ui = new UiScene();
        var view = Place<ScrollRectWithBtnsVerticalView>(ui, horizontal: false);
        Assert.Equal(0.25f, view.ScrollDelta, 4);
        // Position 1 is the top of a vertical list, so the previous button is faded from the
        // start.
        Assert.Equal(1f, view.Position, 4);
        Assert.Equal(ConfigModel.Ui.WhiteSemiTransparent, Tint(view.PrevBtn));

        // Two pages down from the top: 1 to 0.75 to 0.5, where both directions have more to show.
        view.Next();
        view.Next();
        Assert.Equal(0.5f, view.Position, 3);
        Assert.Equal(ConfigModel.Ui.Turquoise, Tint(view.PrevBtn));
        Assert.Equal(ConfigModel.Ui.Turquoise, Tint(view.NextBtn));
    }
}
