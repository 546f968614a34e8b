/*
 * Fixes how a DiContainer builds an object: which constructor it picks, which methods it calls
 * afterwards and in what order, and where each argument comes from. The view hierarchy writes its
 * calls to a CallLog, while the smaller types keep what they received in properties. Objects are
 * reached in three ways: Resolve for a bound type, Instantiate for a type with no binding of its
 * own, and Inject for an object that already exists. The last two tests use a parent and a child
 * container to show which one does the building.
 */
using Jibworks.Engine.Composition;

namespace Jibworks.Tests.Composition;

/// <summary>Constructor first, then Construct/InheritConstruct/[Inject] methods, base class first, each once.</summary>
public class InjectionOrderTests
{
    private sealed class Dep { }

    private abstract class BaseView
    {
        protected readonly CallLog Log;

        protected BaseView(CallLog log)
        {
            Log = log;
            Log.Add("ctor");
        }

        public void Construct(Dep dep) => Log.Add("Base.Construct");

        /// <summary>
        /// An override keeps the place of the level that first declared the method. For a LeafView,
        /// "Leaf.InheritConstruct" is therefore logged with the base level, before
        /// "Middle.Construct".
        /// </summary>
        public virtual void InheritConstruct(Dep dep) => Log.Add("Base.InheritConstruct");
    }

    private class MiddleView : BaseView
    {
        public MiddleView(CallLog log) : base(log) { }

        // Same name on another level: a method of its own, called after the base's.
        public new void Construct(Dep dep) => Log.Add("Middle.Construct");

        /// <summary>
        /// Absent from the expected log, because LeafView overrides it again without calling base.
        /// </summary>
        public override void InheritConstruct(Dep dep) => Log.Add("Middle.InheritConstruct");
    }

    private sealed class LeafView : MiddleView
    {
        public LeafView(CallLog log) : base(log) { }

        public override void InheritConstruct(Dep dep) => Log.Add("Leaf.InheritConstruct");

        /// <summary>
        /// Found by its attribute, although it is private and has a name of its own; the Construct
        /// methods carry no attribute.
        /// </summary>
        [Inject]
        private void Wire(Dep dep) => Log.Add("Leaf.Wire");

        /// <summary>
        /// Takes a CallLog where the inherited Construct methods take a Dep, so it overloads them
        /// instead of hiding them, and all three must run.
        /// </summary>
        public void Construct(CallLog log) => Log.Add("Leaf.Construct");
    }

    [Fact]
    public void Constructor_then_each_level_base_first_and_an_overridden_virtual_runs_once_as_the_override()
    {
        var c = new DiContainer();
        var log = new CallLog();
        c.BindInstance(log);
        c.Bind<Dep>();
        c.Bind<LeafView>();

        c.Resolve<LeafView>();

        Assert.Equal(new[]
        {
            "ctor",
            "Base.Construct", "Leaf.InheritConstruct",
            "Middle.Construct",
            "Leaf.Wire", "Leaf.Construct", // one level: declaration order
        }, log.Calls);
    }

    private sealed class Constructors
    {
        public string Used { get; }

        public Constructors() => Used = "none";

        public Constructors(Dep dep) => Used = "one";

        public Constructors(Dep dep, CallLog log) => Used = "two";
    }

    private sealed class MarkedConstructor
    {
        public string Used { get; }

        public MarkedConstructor(Dep dep, CallLog log) => Used = "two";

        [Inject]
        public MarkedConstructor(Dep dep) => Used = "marked";
    }

    [Fact]
    public void The_constructor_with_most_parameters_is_used_unless_one_is_marked()
    {
        var c = new DiContainer();
        c.BindInstance(new CallLog());
        c.Bind<Dep>();

        // Neither type is bound; Instantiate builds them directly. Constructors offers zero, one
        // or two parameters and the longest wins, while the mark makes the one-parameter
        // constructor beat the longer one.
        Assert.Equal("two", c.Instantiate<Constructors>().Used);
        Assert.Equal("marked", c.Instantiate<MarkedConstructor>().Used);
    }

    /// <summary>The shape of a pointer view: its settings may be handed over at creation or be absent.</summary>
    private sealed class PointerView
    {
        public sealed record Settings(bool IgnoreUiLayer);

        public Settings? Received { get; private set; }
        public bool Constructed { get; private set; }

        /// <summary>
        /// Constructed tells a call that received null from no call at all, since Received is null
        /// in both cases.
        /// </summary>
        public void Construct(Settings? settings = null)
        {
            Received = settings;
            Constructed = true;
        }
    }

    /// <summary>
    /// The nullable bool both selects the source of the settings and is the value expected back:
    /// null supplies nothing, false passes an extra argument and true adds a binding. The string
    /// only labels the case.
    /// </summary>
    public static TheoryData<string, bool?> SettingsCases => new()
    {
        { "absent: default used", null },
        { "extra argument", false },
        { "bound in the composition", true },
    };

    [Theory]
    [MemberData(nameof(SettingsCases))]
    public void Optional_parameter_takes_extra_argument_then_binding_then_its_default(string _, bool? given)
    {
        var c = new DiContainer();
        object?[] extra = Array.Empty<object?>();
        if (given == true) c.BindInstance(new PointerView.Settings(true));
        if (given == false) extra = new object?[] { new PointerView.Settings(false) };

        var view = c.Instantiate<PointerView>(extra);

        Assert.True(view.Constructed);
        Assert.Equal(given, view.Received?.IgnoreUiLayer);
    }

    [Fact]
    public void An_extra_argument_wins_over_a_bound_object_of_the_same_type_and_reaches_every_level()
    {
        var c = new DiContainer();
        c.BindInstance(new PointerView.Settings(true));
        // The binding holds true and the argument false, so reading false proves that the argument
        // was used.
        c.Bind<PointerView>().WithArguments(new PointerView.Settings(false));

        Assert.False(c.Resolve<PointerView>().Received!.IgnoreUiLayer);
    }

    private sealed class External
    {
        public int Constructs { get; private set; }
        public DiContainer? Container { get; private set; }

        public void Construct(DiContainer container)
        {
            Constructs++;
            Container = container;
        }
    }

    [Fact]
    public void Inject_runs_the_methods_on_an_outside_object_and_a_container_parameter_gets_the_building_one()
    {
        var global = new DiContainer();
        var unit = global.CreateSubContainer("Unit");
        var outside = new External();

        unit.Inject(outside);

        // Inject must call Construct once, and the container parameter is filled although the test
        // binds no DiContainer.
        Assert.Equal(1, outside.Constructs);
        Assert.Same(unit, outside.Container);
    }

    [Fact]
    public void A_parent_binding_is_built_by_the_parent_even_when_a_unit_asks_first()
    {
        var global = new DiContainer();
        global.Bind<External>();
        var unit = global.CreateSubContainer("Unit");

        // The request starts in the unit, but the binding belongs to global. Handing over the
        // unit's container would tie an object owned by the parent to one of its children.
        Assert.Same(global, unit.Resolve<External>().Container);
    }
}
