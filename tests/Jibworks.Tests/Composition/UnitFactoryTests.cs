/*
 * Checks units: object trees built from a Prefab by a UnitFactory, each with its own container
 * below the scene's when an installer is given. Create builds the tree detached, lets the
 * installer bind the unit's members, injects and initialises them, and only then lets the tree
 * join the scene and wake. Destroying the root ends the unit's container. The helper Compose sets
 * up the scene, its container and a CallLog bound in the global container, and most order checks
 * compare positions in that log.
 */
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Tests.Engine;

namespace Jibworks.Tests.Composition;

/// <summary>Units made from a template: installer, injection before waking, and the unit's lifetime.</summary>
public class UnitFactoryTests
{
    /// <summary>
    /// Being a record, it compares by value, which lets a test match the installer's arguments
    /// against a newly made equal object.
    /// </summary>
    public sealed record CargoSettings(string Kind);

    private interface IBodyListener { }

    private sealed class CargoModel : IBodyListener
    {
        public CargoModel(CargoSettings settings) => Kind = settings.Kind;

        public string Kind { get; }
    }

    /// <summary>
    /// Depends on CargoModel, so whichever container builds it must be able to supply one. Its log
    /// entries place construction, initialisation and disposal relative to the views' lifecycle
    /// calls.
    /// </summary>
    private sealed class CargoController : IBodyListener, IInitializable, IDisposable
    {
        private readonly CallLog _log;

        public CargoController(CargoModel model, CallLog log)
        {
            Model = model;
            _log = log;
            _log.Add("CargoController.ctor");
        }

        public CargoModel Model { get; }

        public bool Disposed { get; private set; }

        public void Initialize() => _log.Add("CargoController.Initialize");

        public void Dispose()
        {
            Disposed = true;
            _log.Add("CargoController.Dispose");
        }
    }

    /// <summary>Records its lifecycle into the log it is constructed with.</summary>
    private abstract class RecordingView : Behaviour
    {
        protected CallLog? Log { get; private set; }

        /// <summary>
        /// The attribute marks this private base method for injection, beside the Construct that
        /// CargoView and BodyView declare themselves. The "Construct" entries in the log are
        /// written here, so LabelView, which has no Construct, gets one too.
        /// </summary>
        [Inject]
        private void Record(CallLog log)
        {
            Log = log;
            Log.Add(GetType().Name + ".Construct");
        }

        protected override void Awake() => Add("Awake");
        protected override void OnEnable() => Add("OnEnable");
        protected override void OnDestroy() => Add("OnDestroy");

        // Without injection there is no log: the lifecycle call is then recorded as a failure.
        private void Add(string call) => (Log ?? throw new InvalidOperationException($"{call} before Construct")).Add(GetType().Name + "." + call);
    }

    private sealed class CargoView : RecordingView
    {
        public CargoController? Controller { get; private set; }

        public void Construct(CargoController controller) => Controller = controller;
    }

    private sealed class BodyView : RecordingView
    {
        public IBodyListener[] Listeners { get; private set; } = Array.Empty<IBodyListener>();

        public void Construct(IBodyListener[] listeners) => Listeners = listeners;
    }

    private sealed class LabelView : RecordingView { }

    private sealed class CargoInstaller : UnitInstaller
    {
        /// <summary>
        /// WithInstaller takes only the type, so a test never holds the installer instance, and
        /// static fields carry out what it saw. Each run overwrites them, so they have to be read
        /// before another unit is made.
        /// </summary>
        public static SceneObject? SeenRoot;
        public static bool RootWasDetached;
        public static IReadOnlyList<object>? SeenArgs;

        public override void InstallBindings()
        {
            SeenRoot = Root;
            // Has to be captured now: the root joins the scene after installation, and a later
            // look would find a scene set.
            RootWasDetached = Root.Scene == null;
            SeenArgs = Args;
            Container.Bind<CargoModel>();
            // Binding the interfaces as well registers the controller as IInitializable and
            // IDisposable, the contracts behind its Initialize and Dispose calls.
            Container.BindInterfacesAndSelfTo<CargoController>();
            // This view already exists in the template; the binding makes it known to the
            // container so that it is injected.
            Container.Bind<BodyView>().FromComponentOn(Child("Body"));
            // The template has no such object, so it is made during composition. No other member
            // asks for it, and without NonLazy it would not be built.
            Container.Bind<LabelView>().FromNewComponentOnNewObject("Label").NonLazy();
        }
    }

    private sealed class BrokenInstaller : UnitInstaller
    {
        public override void InstallBindings() => Container.Bind<CargoController>().NonLazy(); // CargoModel missing
    }

    /// <summary>
    /// The delegate builds a new tree on each call, so units share no objects. The root's own name
    /// "root" does not last: the created unit carries the prefab's name, "Cargo".
    /// </summary>
    private static readonly Prefab CargoPrefab = new("Cargo", () =>
    {
        var root = new SceneObject("root");
        root.AddComponent(new CargoView());
        new SceneObject("Body", root.Transform).AddComponent(new BodyView());
        return root;
    });

    // Without an installer only the root view can be injected, so this unit has no other views.
    private static readonly Prefab BareCargoPrefab = new("Cargo", () =>
    {
        var root = new SceneObject("root");
        root.AddComponent(new CargoView());
        return root;
    });

    private static (GameRuntime Runtime, Scene Scene, DiContainer Container, CallLog Log) Compose(
        Action<DiContainer> install)
    {
        // The log goes into the global container, so both the scene's container and every unit
        // below it can find it through their parents.
        var (runtime, scene) = EngineTestScene.Create();
        var log = new CallLog();
        var global = new DiContainer();
        global.BindInstance(log);
        var container = SceneComposition.Compose(scene, global, new InlineInstaller(install));
        return (runtime, scene, container, log);
    }

    [Fact]
    public void The_unit_installer_sees_the_detached_root_and_the_args_and_the_unit_joins_the_scene_under_the_parent()
    {
        var (_, scene, container, _) = Compose(c => c.BindFactory<CargoSettings, CargoView>(CargoPrefab).WithInstaller<CargoInstaller>());
        var parent = scene.Create("Cargos");
        var factory = container.Resolve<IFactory<CargoSettings, CargoView>>();

        // The factory is looked up by its interface, but CreateUnder is called on the concrete
        // UnitFactory, hence the cast.
        var view = ((UnitFactory<CargoSettings, CargoView>)factory).CreateUnder(parent.Transform, new CargoSettings("Box1"));

        Assert.Same(view.SceneObject, CargoInstaller.SeenRoot);
        Assert.True(CargoInstaller.RootWasDetached);
        Assert.Equal(new object[] { new CargoSettings("Box1") }, CargoInstaller.SeenArgs);
        Assert.Equal("Cargo", view.Name);
        Assert.Same(parent.Transform, view.Transform.Parent);
        Assert.True(view.SceneObject.ActiveInHierarchy);
        Assert.Equal("Box1", view.Controller!.Model.Kind);
        Assert.NotNull(view.SceneObject.Find("Label")!.GetComponent<LabelView>());
    }

    [Fact]
    public void Every_behaviour_of_the_unit_is_injected_and_initialised_before_any_of_them_wakes()
    {
        var (_, _, container, log) = Compose(c => c.BindFactory<CargoSettings, CargoView>(CargoPrefab).WithInstaller<CargoInstaller>());

        container.Resolve<UnitFactory<CargoSettings, CargoView>>().Create(new CargoSettings("Box1"));

        var calls = log.Calls;
        // Takes the latest position among the set-up steps. All of them must come before the
        // earliest wake, so comparing these two numbers covers every pair.
        int lastSetUp = new[] { "CargoView.Construct", "BodyView.Construct", "LabelView.Construct", "CargoController.Initialize" }
            .Max(c => calls.IndexOf(c));
        int firstWake = calls.FindIndex(c => c.EndsWith(".Awake") || c.EndsWith(".OnEnable"));
        // IndexOf gives -1 for a missing entry, and Max would hide that behind a larger index, so
        // the presence of the Construct entries is checked separately.
        Assert.DoesNotContain(-1, new[] { calls.IndexOf("CargoView.Construct"), calls.IndexOf("BodyView.Construct"), calls.IndexOf("LabelView.Construct") });
        Assert.True(lastSetUp < firstWake, string.Join(", ", calls));
        // One entry each for the root, Body and Label views; a higher count would mean a view was
        // woken twice.
        Assert.Equal(3, calls.Count(c => c.EndsWith(".Awake")));
        Assert.Equal(3, calls.Count(c => c.EndsWith(".OnEnable")));
    }

    [Fact]
    public void Array_parameters_of_a_unit_hold_that_units_members_only()
    {
        var (_, _, container, _) = Compose(c =>
        {
            // This model is also an IBodyListener, but it belongs to the scene's container. It
            // must neither enter a unit's array nor replace the unit's own model.
            c.Bind<CargoModel>().FromInstance(new CargoModel(new CargoSettings("scene level")));
            c.BindFactory<CargoSettings, CargoView>(CargoPrefab).WithInstaller<CargoInstaller>();
        });
        var factory = container.Resolve<UnitFactory<CargoSettings, CargoView>>();

        var first = factory.Create(new CargoSettings("A"));
        var second = factory.Create(new CargoSettings("B"));

        var body = first.SceneObject.Find("Body")!.GetComponent<BodyView>()!;
        // The order follows the installer: CargoModel first, then CargoController. The controller
        // in the array is the same object the root view received.
        Assert.Collection(body.Listeners,
            l => Assert.Equal("A", Assert.IsType<CargoModel>(l).Kind),
            l => Assert.Same(first.Controller, l));
        Assert.NotSame(first.Controller, second.Controller);
        Assert.Equal("B", second.Controller!.Model.Kind);
    }

    [Fact]
    public void Destroying_the_root_disposes_the_units_composition_at_the_end_of_the_frame()
    {
        var (runtime, _, container, log) = Compose(c => c.BindFactory<CargoSettings, CargoView>(CargoPrefab).WithInstaller<CargoInstaller>());
        var view = container.Resolve<UnitFactory<CargoSettings, CargoView>>().Create(new CargoSettings("Box1"));
        // Fetched while the unit is alive, because the container must still be checked after its
        // root is gone.
        var unit = view.GetComponent<UnitLifetime>()!.Container;
        Assert.Same(container, unit.Parent);

        SceneObject.Destroy(view.SceneObject);
        // Destroy only schedules the removal, so the controller is still usable here; the Tick
        // below carries out the destruction and the disposal.
        Assert.False(view.Controller!.Disposed);
        runtime.Tick(0.02f);

        Assert.True(view.Controller.Disposed);
        Assert.True(unit.IsDisposed);
        Assert.False(container.IsDisposed);
        // The views are gone before the controllers let go of them.
        Assert.True(log.Calls.IndexOf("CargoView.OnDestroy") < log.Calls.IndexOf("CargoController.Dispose"));
    }

    [Fact]
    public void A_unit_that_cannot_be_composed_leaves_nothing_in_the_scene_and_names_the_unit()
    {
        var (_, scene, container, _) = Compose(c => c.BindFactory<CargoView>(CargoPrefab).WithInstaller<BrokenInstaller>());

        var e = Assert.Throws<CompositionException>(() => container.Resolve<IFactory<CargoView>>().Create());

        Assert.Contains("parameter 'model'", e.Message);
        // The quoted path runs from the global container through the scene to the unit, showing
        // where the missing parameter was looked for.
        Assert.Contains("in unit 'Global/Test/Cargo'", e.Message);
        Assert.Contains("while composing unit 'Cargo' from template 'Cargo' with BrokenInstaller", e.Message);
        // Inactive objects are searched too, so a half-built unit left behind asleep would also be
        // found.
        Assert.Null(scene.FindObject("Cargo", includeInactive: true));
    }

    [Fact]
    public void Without_an_installer_the_root_view_is_still_injected()
    {
        var (_, _, container, log) = Compose(c =>
        {
            c.Bind<CargoModel>().FromInstance(new CargoModel(new CargoSettings("scene")));
            c.Bind<CargoController>();
            c.BindFactory<CargoView>(BareCargoPrefab);
        });

        var view = container.Resolve<UnitFactory<CargoView>>().Create();

        // With no installer the unit has no bindings of its own, so the root view's controller
        // comes from the scene's container and is the shared one.
        Assert.Same(container.Resolve<CargoController>(), view.Controller);
        Assert.Single(log.Calls, "CargoView.Construct");
    }

    [Fact]
    public void A_unit_created_under_a_detached_parent_wakes_when_that_tree_joins_the_scene()
    {
        var (_, scene, container, log) = Compose(c => c.BindFactory<CargoSettings, CargoView>(CargoPrefab).WithInstaller<CargoInstaller>());
        var detached = new SceneObject("Crane");

        var view = container.Resolve<UnitFactory<CargoSettings, CargoView>>().CreateUnder(detached.Transform, new CargoSettings("A"));
        // Injection is finished once CreateUnder returns, but waking needs a scene, and the parent
        // has none yet.
        Assert.DoesNotContain("CargoView.Awake", log.Calls);

        scene.Add(detached);

        Assert.Contains("CargoView.Awake", log.Calls);
        Assert.True(view.SceneObject.ActiveInHierarchy);
    }
}
