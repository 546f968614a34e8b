/*
 * Pins the order in which the engine calls a behaviour's lifecycle methods, and how routines,
 * fixed steps and exceptions fit into a frame. Recorder writes each callback into a list and can
 * run a hook inside Update; RoutineHost does the same for the stages of a routine. The tests tick
 * a fresh runtime by chosen frame times and compare the lists. Those times matter, because a fixed
 * step is 0.02 and time left over carries into the next frame.
 */
using System.Collections;
using Jibworks.Engine.Core;
using Jibworks.Engine.Routines;
using Jibworks.Engine.Timing;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Engine;

public class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        public readonly List<string> Calls = new();
        public Action<Recorder>? OnUpdate;
        protected override void Awake() => Calls.Add("Awake");
        protected override void OnEnable() => Calls.Add("OnEnable");
        protected override void Start() => Calls.Add("Start");
        /// <summary>
        /// The call is recorded before the hook runs, so it is in the list even when the hook
        /// throws.
        /// </summary>
        protected override void Update() { Calls.Add("Update"); OnUpdate?.Invoke(this); }
        protected override void FixedUpdate() => Calls.Add("FixedUpdate");
        protected override void LateUpdate() => Calls.Add("LateUpdate");
        protected override void OnDisable() => Calls.Add("OnDisable");
        protected override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void One_frame_runs_the_phases_in_order_and_destruction_waits_for_the_end_of_the_frame()
    {
        var (rt, scene) = EngineTestScene.Create();
        var obj = scene.Create("Obj");
        var r = obj.AddComponent<Recorder>();
        // Awake and OnEnable run inside AddComponent, before any frame; Start waits for the first
        // tick.
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.Calls);

        // A frame of 0.02 is exactly one fixed step, which is why FixedUpdate appears once.
        rt.Tick(0.02f);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate" }, r.Calls);

        r.Calls.Clear();
        r.OnUpdate = self =>
        {
            // Destroy only marks the object: it is still alive right after the call, gets its
            // LateUpdate, and is disabled and destroyed when the frame ends.
            SceneObject.Destroy(self.SceneObject);
            Assert.False(self.SceneObject.IsDestroyed);
        };
        rt.Tick(0.02f);
        Assert.Equal(new[] { "FixedUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy" }, r.Calls);
        Assert.True(obj.IsDestroyed);
        Assert.Null(scene.FindObject("Obj"));
    }

    [Fact]
    public void Inactive_parent_defers_awake_and_switching_it_toggles_children()
    {
        var (rt, scene) = EngineTestScene.Create();
        var parent = scene.Create("Parent");
        // The parent must be inactive before the child gets its Recorder, or Awake would run at
        // once in AddComponent.
        parent.SetActive(false);
        var child = scene.Create("Child", parent.Transform);
        var r = child.AddComponent<Recorder>();

        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        Assert.Empty(r.Calls);

        // Activation delivers the held-back Awake and OnEnable immediately, without a tick.
        parent.SetActive(true);
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.Calls);
        rt.Tick(0.01f);
        parent.SetActive(false);
        Assert.Equal("OnDisable", r.Calls[^1]);
        int before = r.Calls.Count;
        rt.Tick(0.01f);
        // An unchanged count shows that no callback of any kind reaches a child whose parent is
        // off.
        Assert.Equal(before, r.Calls.Count);
    }

    [Fact]
    public void Behaviour_added_during_update_starts_next_frame_before_its_first_update()
    {
        var (rt, scene) = EngineTestScene.Create();
        Recorder? late = null;
        var host = scene.Create("Host").AddComponent<Recorder>();
        host.OnUpdate = self =>
        {
            if (late == null) late = scene.Create("Late").AddComponent<Recorder>();
        };
        rt.Tick(0.01f);
        // Added in the middle of a frame, the behaviour wakes at once but gets neither Start nor
        // LateUpdate in that same frame.
        Assert.Equal(new[] { "Awake", "OnEnable" }, late!.Calls);
        rt.Tick(0.01f);
        // FixedUpdate appears because the two frames of 0.01 together fill one step of 0.02, which
        // falls in the second frame, after Start.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate" }, late.Calls);
    }

    [Fact]
    public void Fixed_steps_catch_up_with_the_frame_time()
    {
        var (rt, scene) = EngineTestScene.Create();
        var r = scene.Create("Obj").AddComponent<Recorder>();
        rt.Tick(0.05f); // two and a half steps of 0.02
        Assert.Equal(2, r.Calls.Count(c => c == "FixedUpdate"));
        rt.Tick(0.01f); // the half left over completes the third
        Assert.Equal(3, r.Calls.Count(c => c == "FixedUpdate"));
        // At time scale 0 the frame adds no game time; unscaled, 0.1 would have brought five more
        // steps.
        Time.TimeScale = 0;
        rt.Tick(0.1f);
        Assert.Equal(3, r.Calls.Count(c => c == "FixedUpdate"));
    }

    private sealed class RoutineHost : Behaviour
    {
        public readonly List<string> Marks = new();

        public IEnumerator Waits()
        {
            Marks.Add("start");
            yield return null;
            Marks.Add("next frame");
            yield return new WaitForSeconds(0.5f);
            Marks.Add("after wait");
            yield return WaitForEndOfFrame.Instance;
            Marks.Add("end of frame");
        }
    }

    [Fact]
    public void Routine_waits_follow_game_time_and_stop_while_paused()
    {
        var (rt, scene) = EngineTestScene.Create();
        var host = scene.Create("Host").AddComponent<RoutineHost>();
        host.StartRoutine(host.Waits());
        // StartRoutine runs the body up to its first yield right away, so the first mark is there
        // before a tick.
        Assert.Equal(new[] { "start" }, host.Marks);

        rt.Tick(0.1f);
        Assert.Equal("next frame", host.Marks[^1]);

        Time.TimeScale = 0;
        // Twenty frames of 0.1 are two seconds of real time, four times the wait, yet none of it
        // counts while the scale is 0.
        for (int i = 0; i < 20; i++) rt.Tick(0.1f);
        Assert.Equal("next frame", host.Marks[^1]);

        Time.TimeScale = 1;
        // Four frames reach only 0.4 of the 0.5 seconds. The fifth completes the wait, and the
        // end-of-frame yield resumes within that same tick, so both last marks appear together.
        for (int i = 0; i < 4; i++) rt.Tick(0.1f);
        Assert.Equal("next frame", host.Marks[^1]);
        rt.Tick(0.1f);
        Assert.Equal(new[] { "start", "next frame", "after wait", "end of frame" }, host.Marks);
    }

    [Fact]
    public void Disabling_a_behaviour_stops_its_routines()
    {
        var (rt, scene) = EngineTestScene.Create();
        var host = scene.Create("Host").AddComponent<RoutineHost>();
        host.StartRoutine(host.Waits());
        // The routine is waiting on its first yield, which the next tick would resume; disabling
        // the host drops it, so 60 frames add no mark.
        host.Enabled = false;
        rt.Run(60);
        Assert.Equal(new[] { "start" }, host.Marks);
    }

    [Fact]
    [ExpectError("Exception in Bad (Recorder) during Update: System.InvalidOperationException: boom")]
    public void Exception_in_a_behaviour_is_logged_and_the_frame_goes_on()
    {
        var (rt, scene) = EngineTestScene.Create();
        var bad = scene.Create("Bad").AddComponent<Recorder>();
        bad.OnUpdate = _ => throw new InvalidOperationException("boom");
        var good = scene.Create("Good").AddComponent<Recorder>();
        rt.Tick(0.01f);
        // LateUpdate comes after the Update phase in which Bad throws, so finding it on Good shows
        // that the frame carried on past the exception.
        Assert.Contains("LateUpdate", good.Calls);
        Assert.Equal(1, EngineErrors.Count);
    }
}
