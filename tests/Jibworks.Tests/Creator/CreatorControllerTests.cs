/*
 * Tests the state machine shared by the creators, using two bare creators without a garage around
 * them. Pair links them through a common list, which is how showing one can hide the other, and
 * logs their events together with the visibility at that moment. The gesture test feeds points to
 * Drag and records the order of the calls.
 */
using Jibworks.Creator;
using Jibworks.Dad.Interaction;
using Jibworks.Engine.Mathematics;

namespace Jibworks.Tests.Creator;

/// <summary>The creators' shared state machine: one shown at a time, and the gesture of tapped points.</summary>
public class CreatorControllerTests
{
    /// <summary>
    /// EndDrag is opened up through a subclass, so a test can finish a gesture itself.
    /// </summary>
    private sealed class TestCreator : CreatorController
    {
        public void End() => EndDrag();
    }

    private static (TestCreator A, TestCreator B, List<string> Log) Pair()
    {
        var a = new TestCreator();
        var b = new TestCreator();
        var all = new ICreatorController[] { a, b };
        // Both get the same list, which includes the creator itself, so Show must not treat its
        // own entry as a rival to hide.
        a.Construct(all);
        b.Construct(all);
        var log = new List<string>();
        a.OnShow += () => log.Add($"A show, visible {a.IsVisible}");
        a.OnHide += () => log.Add($"A hide, visible {a.IsVisible}");
        b.OnShow += () => log.Add($"B show, visible {b.IsVisible}");
        b.OnHide += () => log.Add($"B hide, visible {b.IsVisible}");
        return (a, b, log);
    }

    [Fact]
    public void Showing_one_creator_hides_the_shown_one_first()
    {
        var (a, b, log) = Pair();
        a.Show();

        b.Show();

        // Handlers run before IsVisible changes, hence False on show and True on hide. A is fully
        // hidden before B announces itself.
        Assert.Equal(new[] { "A show, visible False", "A hide, visible True", "B show, visible False" }, log);
        Assert.False(a.IsVisible);
        Assert.True(b.IsVisible);
    }

    [Fact]
    public void Showing_a_shown_creator_or_hiding_a_hidden_one_does_nothing()
    {
        var (a, _, log) = Pair();
        // Hiding at the very start leaves no entry, just like the second Show and the second Hide.
        a.Hide();
        a.Show();
        a.Show();
        a.Hide();
        a.Hide();

        Assert.Equal(new[] { "A show, visible False", "A hide, visible True" }, log);
    }

    [Fact]
    public void The_first_point_starts_the_gesture_and_reaches_the_handlers_twice()
    {
        var (a, _, _) = Pair();
        var calls = new List<string>();
        a.OnStartDrag += p => calls.Add("start " + p.Corner);
        a.OnDrag += p => calls.Add("drag " + p.Corner);
        a.OnEndDrag += () => calls.Add($"end, dragging {a.IsDrag}");

        Assert.True(a.Drag(new CreatorSketchPointModel(new Vector2Int(1, 2))));
        Assert.True(a.IsDrag);
        a.Drag(new CreatorSketchPointModel(new Vector2Int(3, 4)));
        a.End();

        // Unlike visibility, IsDrag has already changed when the end handlers run, so they see
        // False.
        Assert.Equal(new[] { "start (1, 2)", "drag (1, 2)", "drag (3, 4)", "end, dragging False" }, calls);
        Assert.False(a.IsDrag);
    }
}
