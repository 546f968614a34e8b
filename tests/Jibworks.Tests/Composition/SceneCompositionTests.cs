/*
 * Checks that composing a scene ties a container to it: components are injected before they wake,
 * and the container is disposed when the scene unloads. Each test loads a scene in a test runtime,
 * makes a global container holding the shared CallLog, and calls SceneComposition.Compose with an
 * installer that adds the scene's bindings. The scene's container finds the log through its global
 * parent. The order of events is read from that log or from counters and lists kept by the
 * components.
 */
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Composition;

/// <summary>A scene's composition: components on scene objects, and its end with the scene.</summary>
public class SceneCompositionTests
{
    /// <summary>
    /// Log stays null until Construct runs, and the lifecycle methods skip a null log. A wake
    /// before injection would therefore leave an entry out, and the comparison of the whole list
    /// would fail.
    /// </summary>
    private sealed class Processor : Behaviour
    {
        public CallLog? Log { get; private set; }

        public void Construct(CallLog log)
        {
            Log = log;
            Log.Add("Processor.Construct");
        }

        protected override void Awake() => Log?.Add("Processor.Awake");

        protected override void OnEnable() => Log?.Add("Processor.OnEnable");
    }

    private sealed class SceneController : IDisposable
    {
        public SceneController(Scene scene, CallLog log)
        {
            Log = log;
            SceneName = scene.Name;
        }

        public CallLog Log { get; }

        public string SceneName { get; }

        /// <summary>
        /// The log belongs to the global container, which outlives the scene, so this entry can
        /// still be read after the unload.
        /// </summary>
        public void Dispose() => Log.Add($"dispose controller of {SceneName}");
    }

    private sealed class SceneInstaller : Installer
    {
        public override void InstallBindings()
        {
            // Nothing in the test asks for Processor before the log is compared, so NonLazy is
            // what gets it built during composition.
            Container.Bind<Processor>().FromNewComponentOnNewObject("AsyncProcessor").NonLazy();
            Container.Bind<SceneController>().NonLazy();
        }
    }

    private sealed class FoundView : Behaviour
    {
        public SceneController? Controller { get; private set; }
        public int Constructs { get; private set; }

        public void Construct(SceneController controller)
        {
            Controller = controller;
            Constructs++;
        }
    }

    [Fact]
    public void Scene_members_are_made_in_the_scene_woken_after_injection_and_disposed_when_it_unloads()
    {
        var runtime = TestRuntime.Create();
        var log = new CallLog();
        var global = new DiContainer();
        global.BindInstance(log);
        DiContainer? composed = null;
        // Composition runs inside the load callback, so the container is already captured and the
        // component awake when LoadNow returns.
        runtime.Scenes.Register("MainMenu", scene => composed = SceneComposition.Compose(scene, global, new SceneInstaller()));
        runtime.Scenes.Register("Manufacture", _ => { });
        var menu = runtime.Scenes.LoadNow("MainMenu");

        Assert.Equal(new[] { "Processor.Construct", "Processor.Awake", "Processor.OnEnable" }, log.Calls);
        Assert.NotNull(menu.FindObject("AsyncProcessor")!.GetComponent<Processor>());
        Assert.Equal("MainMenu", composed!.Resolve<SceneController>().SceneName);

        // Loading the second scene unloads the first, and that alone must dispose its container;
        // the test makes no dispose call itself.
        runtime.Scenes.LoadNow("Manufacture");

        Assert.True(composed.IsDisposed);
        Assert.Equal("dispose controller of MainMenu", log.Calls[^1]);
        Assert.False(global.IsDisposed);
    }

    [Fact]
    public void Components_on_existing_objects_are_injected_at_completion_and_count_once_when_bound_twice()
    {
        var runtime = TestRuntime.Create();
        runtime.Scenes.Register("Level", _ => { });
        var scene = runtime.Scenes.LoadNow("Level");
        var panel = scene.Create("Canvas");
        // The variable panel holds the object named Canvas, and the view sits on its child.
        // FromComponentInChildren therefore has to search below the object it is given.
        var view = new SceneObject("Panel", panel.Transform).AddComponent(new FoundView());
        var global = new DiContainer();
        global.BindInstance(new CallLog());

        var container = SceneComposition.Compose(scene, global, new InlineInstaller(c =>
        {
            c.Bind<SceneController>();
            c.Bind<FoundView>().FromComponentInChildren(panel);
            // This second binding reaches the same component under another contract. Injection
            // goes by object and not by binding, so Construct must still run once.
            c.Bind<Behaviour>().FromComponentOn(view.SceneObject);
        }));

        Assert.Same(container.Resolve<SceneController>(), view.Controller);
        Assert.Equal(1, view.Constructs);
        Assert.Same(view, container.Resolve<Behaviour>());
        Assert.Equal(new[] { view }, container.ResolveAll<FoundView>());
    }

    /// <summary>The shape of a pointer view made at run time: its settings come as an extra argument.</summary>
    private sealed class TapView : Behaviour
    {
        public sealed record Settings(bool IgnoreUiLayer);

        public List<string> Calls { get; } = new();

        /// <summary>
        /// The controller comes from the container and the settings from the extra arguments. With
        /// none passed the default null applies and is recorded as "none"; Settings(false) is
        /// recorded as "False".
        /// </summary>
        public void Construct(SceneController controller, Settings? settings = null) =>
            Calls.Add($"Construct {settings?.IgnoreUiLayer.ToString() ?? "none"}");

        protected override void Awake() => Calls.Add("Awake");

        protected override void OnEnable() => Calls.Add("OnEnable");
    }

    [Theory]
    [InlineData(false, "Construct False")]
    [InlineData(null, "Construct none")]
    public void A_component_added_at_run_time_gets_its_extra_arguments_before_it_wakes(bool? ignoreUiLayer, string construct)
    {
        var runtime = TestRuntime.Create();
        runtime.Scenes.Register("MainMenu", _ => { });
        var scene = runtime.Scenes.LoadNow("MainMenu");
        var global = new DiContainer();
        global.BindInstance(new CallLog());
        var container = SceneComposition.Compose(scene, global, new InlineInstaller(c => c.Bind<SceneController>()));
        var crane = scene.Create("Crane");
        // The pattern tests for null and not for truth, so false still produces a Settings
        // argument and only null gives the empty array.
        object?[] args = ignoreUiLayer is { } flag ? new object?[] { new TapView.Settings(flag) } : Array.Empty<object?>();

        var view = container.InstantiateComponent<TapView>(crane, args);

        Assert.Equal(new[] { construct, "Awake", "OnEnable" }, view.Calls);
        Assert.Same(crane, view.SceneObject);
    }
}
