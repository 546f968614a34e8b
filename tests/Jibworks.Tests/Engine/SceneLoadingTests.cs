/*
 * Checks how the runtime changes scenes. Each test registers scenes as build callbacks, makes "A"
 * active with LoadNow and then asks for another through LoadAsync: a known name must report
 * progress while frames are ticked and end with the new scene active, an unknown one must fail and
 * leave "A" standing.
 */
using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Engine;

public class SceneLoadingTests
{
    private sealed class Marker : Behaviour
    {
        /// <summary>
        /// Static, so the count outlives the destroyed component.
        /// </summary>
        public static int Destroyed;
        protected override void OnDestroy() => Destroyed++;
    }

    [Fact]
    public void Load_reports_progress_up_to_point_nine_then_replaces_the_scene()
    {
        var rt = TestRuntime.Create();
        rt.Scenes.Register("A", s => s.Create("InA").AddComponent<Marker>());
        rt.Scenes.Register("B", s => s.Create("InB"));
        rt.Scenes.LoadNow("A");
        // Zeroed after "A" is up, so the final count of 1 comes from the change to "B".
        Marker.Destroyed = 0;

        var op = rt.Scenes.LoadAsync("B");
        var seen = new List<float>();
        while (!op.IsDone)
        {
            rt.Tick(1 / 60f);
            // A finished load reports 1, which would break the 0 to 0.9 range check below.
            if (!op.IsDone) seen.Add(op.Progress);
            Assert.True(seen.Count < 20, "load never finished");
        }
        Assert.Equal(0.9f, seen[^1], 3);
        Assert.All(seen, p => Assert.InRange(p, 0f, 0.9f));
        Assert.Equal(1f, op.Progress);
        Assert.Equal("B", rt.ActiveScene!.Name);
        Assert.NotNull(rt.ActiveScene.FindObject("InB"));
        Assert.Equal(1, Marker.Destroyed);
    }

    [Fact]
    [ExpectError("Scene 'Nowhere' couldn't be loaded because it is not known!!!")]
    public void Unknown_scene_is_refused_and_the_current_scene_stays()
    {
        var rt = TestRuntime.Create();
        rt.Scenes.Register("A", _ => { });
        rt.Scenes.LoadNow("A");
        var op = rt.Scenes.LoadAsync("Nowhere");
        Assert.True(op.Failed);
        rt.Run(10);
        Assert.Equal("A", rt.ActiveScene!.Name);
    }
}
