/*
 * Plays the garage's parts list with simulated wheel and pointer input and checks where its rows
 * end up. Each test body runs inside InGarage, which builds the game, lets it settle and disposes
 * it afterwards. Gesture writes the raw pointer state frame by frame, and AssertWholeRows compares
 * the rows' screen rectangles with the viewport's. The list is checked only after a wait, because
 * it needs time to come to rest on a row.
 */
using System.Numerics;
using Jibworks.App.Boot;
using Jibworks.Dad;
using Jibworks.Dad.Ui;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Flow;

/// <summary>The garage's parts list in the real game: it rests on whole rows, and a part pulled out does not scroll it.</summary>
public class PartsListTests
{
    private static void InGarage(Action<GameHarness> run)
    {
        using var game = GameHarness.InGarage(500f);
        game.Wait(0.5f);
        run(game);
    }

    private static CranePartDadItemsListUi List() => GameScenes.Current!.Resolve<CranePartDadItemsListUi>();

    private static RectTransform Content(GameHarness game) => game.Scene.FindObject("Content")!.GetComponent<RectTransform>()!;

    /// <summary>Every heading and entry the list shows lies wholly inside its view; at least one shows.</summary>
    private static void AssertWholeRows(GameHarness game, string when)
    {
        var view = game.Scene.FindObject("Viewport")!.GetComponent<RectTransform>()!.ScreenRect;
        var groups = new List<CanvasGroup>();
        Content(game).SceneObject.GetComponentsInChildren(groups);
        int shown = 0;
        foreach (var g in groups)
        {
            // Rows with zero alpha are not seen by the player, so they may lie across or beyond
            // the edge of the view.
            if (g.Alpha <= 0) continue;
            shown++;
            var r = g.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
            // One unit of slack at each edge absorbs rounding: a view from 100 to 400 accepts a
            // row from 99 to 401.
            Assert.True(r.Y >= view.Y - 1 && r.Bottom <= view.Bottom + 1, $"{when}: {g.SceneObject.Name} {r} is cut by the view {view}");
        }
        // At least four rows must show, so a list that hid its rows could not pass by having
        // nothing to check.
        Assert.True(shown > 3, $"{when}: only {shown} rows show");
    }

    /// <summary>
    /// Presses at the first point, drags through the others and releases at the last. Each leg
    /// takes ten steps with frames run after each, so the game sees a moving pointer and not a
    /// jump; three points make twenty steps. At least one point is needed.
    /// </summary>
    private static void Gesture(GameHarness game, params Vector2[] points)
    {
        game.Runtime.RawInput.PointerPosition = points[0];
        game.Runtime.RawInput.PointerDown = true;
        game.Frames();
        for (int k = 1; k < points.Length; k++)
            for (int i = 1; i <= 10; i++)
            {
                game.Runtime.RawInput.PointerPosition = Vector2.Lerp(points[k - 1], points[k], i / 10f);
                game.Frames();
            }
        game.Runtime.RawInput.PointerDown = false;
        game.Frames(2);
    }

    private static Vector2 CentreOf(GameHarness game, string name) => game.CentreOf(name);

    [Fact]
    public void The_list_comes_to_rest_on_whole_rows_after_the_wheel_and_a_scroll_by_hand() => InGarage(game =>
    {
        AssertWholeRows(game, "opened");

        game.Runtime.RawInput.PointerPosition = CentreOf(game, "Tower_Entry");
        game.Runtime.RawInput.WheelDelta = -1;
        game.Frames();
        // The delta stays set until it is cleared, so it goes back to zero after one run of frames
        // to make a single notch.
        game.Runtime.RawInput.WheelDelta = 0;
        game.Wait(1f);
        Assert.True(List().Rows!.IsSettled);
        AssertWholeRows(game, "after a wheel notch");

        var from = CentreOf(game, "Tower_Entry");
        Gesture(game, from, from - new Vector2(0, 70));
        game.Wait(2f);
        AssertWholeRows(game, "after a scroll by hand");
    });

    [Fact]
    public void A_part_pulled_out_of_the_list_leaves_the_list_where_it_stood() => InGarage(game =>
    {
        var items = GameScenes.Current!.Resolve<DadItemsRepository>();
        float before = Content(game).AnchoredPosition.Y;
        var from = CentreOf(game, "Boom_Entry");

        // Up the list first (which scrolls it), then out to the left and down onto the grid.
        Gesture(game, from, from - new Vector2(10, 60), new Vector2(400, 560));

        // Shows that the part did reach the grid; the scroll checks alone would also pass if the
        // gesture had pulled nothing out.
        Assert.Equal(8, items.Cnt);
        Assert.Equal(before, Content(game).AnchoredPosition.Y, 1);
        game.Wait(1f);
        // Checked a second time after a wait, since settling onto a row could still move the list
        // after the release.
        Assert.Equal(before, Content(game).AnchoredPosition.Y, 1);
        AssertWholeRows(game, "after the pull");
    });
}
