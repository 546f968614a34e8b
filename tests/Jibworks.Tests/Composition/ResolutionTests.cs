/*
 * Checks how a DiContainer answers a request for one object: which binding wins, how often the
 * object is made, and which error comes back when it cannot be made. Each test builds its own
 * container, binds the small private types declared here and resolves them, so no container state
 * passes between tests. Those types mostly carry no data, so the checks compare identity to tell a
 * shared object from a new one. Failures surface as CompositionException, and the tests match
 * fragments of its message, so rewording a message can break them.
 */
using Jibworks.Engine.Composition;

namespace Jibworks.Tests.Composition;

/// <summary>Single-object look-ups, lifetimes and the sources a binding can take.</summary>
public class ResolutionTests
{
    private interface IModel { }

    private interface IScoreModel { }

    private sealed class ScoreModel : IModel, IScoreModel { }

    private sealed class Settings { }

    [Fact]
    public void Local_binding_hides_the_parents_and_a_missing_one_falls_through_to_it()
    {
        var global = new DiContainer();
        var globalSettings = new Settings();
        global.BindInstance(globalSettings);
        global.Bind<ScoreModel>();
        var unit = global.CreateSubContainer("Unit");
        var unitSettings = new Settings();
        unit.BindInstance(unitSettings);

        Assert.Same(unitSettings, unit.Resolve<Settings>());
        Assert.Same(globalSettings, global.Resolve<Settings>());
        Assert.Same(global.Resolve<ScoreModel>(), unit.Resolve<ScoreModel>());
        // HasBinding follows the same path to the parent as Resolve, while HasLocalBinding stops
        // at the container it is called on, so one contract gives true and then false.
        Assert.True(unit.HasBinding<ScoreModel>());
        Assert.False(unit.HasLocalBinding<ScoreModel>());
    }

    [Fact]
    public void A_single_binding_is_one_object_under_all_its_contracts_and_a_transient_one_is_new_each_time()
    {
        var c = new DiContainer();
        c.BindInterfacesAndSelfTo<ScoreModel>();
        c.Bind<Settings>().AsTransient();

        Assert.Same(c.Resolve<ScoreModel>(), c.Resolve<IScoreModel>());
        Assert.Same(c.Resolve<ScoreModel>(), c.Resolve<IModel>());
        // Only AsTransient makes two look-ups differ; the binding above names no lifetime and
        // still gives one shared object.
        Assert.NotSame(c.Resolve<Settings>(), c.Resolve<Settings>());
    }

    [Fact]
    public void Interfaces_only_binding_does_not_answer_the_class_and_To_picks_the_implementation()
    {
        var c = new DiContainer();
        c.BindInterfacesTo<ScoreModel>();
        c.Bind<object>().To<Settings>();

        // BindInterfacesTo registers IModel and IScoreModel but not the class, so the class has no
        // binding here, and TryResolve answers that with null instead of throwing.
        Assert.Null(c.TryResolve<ScoreModel>());
        Assert.IsType<ScoreModel>(c.TryResolve<IScoreModel>());
        Assert.IsType<Settings>(c.Resolve<object>());
    }

    [Fact]
    public void Instance_with_its_interfaces_and_a_method_source_made_once()
    {
        var c = new DiContainer();
        var model = new ScoreModel();
        c.BindInstance(model).AndInterfaces();
        int calls = 0;
        c.Bind<Settings>().FromMethod(_ => { calls++; return new Settings(); });

        Assert.Same(model, c.Resolve<IScoreModel>());
        Assert.Same(c.Resolve<Settings>(), c.Resolve<Settings>());
        // Two look-ups and one call: a method source with no lifetime named runs once and its
        // result is kept.
        Assert.Equal(1, calls);
        Assert.True(c.TryResolve<IModel>(out var asModel));
        Assert.Same(model, asModel);
    }

    [Fact]
    public void Two_local_bindings_of_one_contract_are_an_error_that_points_to_the_array()
    {
        var c = new DiContainer("Scene");
        c.BindInterfacesTo<ScoreModel>();
        // IModel is already bound by the line above. Neither binding wins by order, so the look-up
        // has to throw.
        c.Bind<IModel>().To<ScoreModel>();

        var e = Assert.Throws<CompositionException>(() => c.Resolve<IModel>());

        Assert.Contains("IModel is bound more than once in 'Scene'", e.Message);
        Assert.Contains("IModel[]", e.Message);
    }

    /// <summary>
    /// Hen and Egg each need the other finished before their own constructor can run, so neither
    /// can be built first.
    /// </summary>
    private sealed class Hen
    {
        public Hen(Egg egg) { }
    }

    private sealed class Egg
    {
        public Egg(Hen hen) { }
    }

    /// <summary>
    /// Left and Right have constructors without parameters, so both objects can exist before
    /// Construct hands each one to the other.
    /// </summary>
    private sealed class Left
    {
        public Right? Other { get; private set; }
        public void Construct(Right other) => Other = other;
    }

    private sealed class Right
    {
        public Left? Other { get; private set; }
        public void Construct(Left other) => Other = other;
    }

    [Fact]
    public void A_constructor_cycle_is_reported_but_members_meeting_through_Construct_are_fine()
    {
        var c = new DiContainer();
        c.Bind<Hen>();
        c.Bind<Egg>();
        c.Bind<Left>();
        c.Bind<Right>();

        var e = Assert.Throws<CompositionException>(() => c.Resolve<Hen>());
        Assert.Contains("cycle", e.Message);

        var left = c.Resolve<Left>();
        // Going from left to its Right and back must end at the same Left, which shows the cycle
        // was closed with the existing object and not with a second one.
        Assert.Same(left, left.Other!.Other);
    }

    private abstract class AbstractModel { }

    [Fact]
    public void An_abstract_class_bound_without_an_implementation_says_how_to_fix_it()
    {
        var c = new DiContainer();
        c.Bind<AbstractModel>();

        var e = Assert.Throws<CompositionException>(() => c.Resolve<AbstractModel>());

        Assert.Contains("AbstractModel cannot be constructed", e.Message);
        Assert.Contains("To<", e.Message);
    }

    private sealed class Boom
    {
        public Boom() => throw new InvalidOperationException("no steel");
    }

    [Fact]
    public void An_exception_inside_a_constructor_is_wrapped_with_the_binding_that_made_it()
    {
        var c = new DiContainer("Scene");
        c.Bind<Boom>();

        var e = Assert.Throws<CompositionException>(() => c.Resolve<Boom>());

        // IsType demands the exact type, so the constructor's own exception must be the direct
        // inner one, with no reflection wrapper between.
        Assert.IsType<InvalidOperationException>(e.InnerException);
        Assert.Contains("Boom threw while being built in 'Scene': no steel", e.Message);
    }
}
