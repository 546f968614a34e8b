/*
 * Pins down when a DiContainer creates, initialises and disposes its members. Member subclasses
 * write "new", "init" or "dispose" with their type name into a shared CallLog, and the tests
 * compare the whole log, so a missing, extra or misplaced call fails. Compose returns a container
 * that is bound but not completed, which lets a test inspect it or add bindings first. Tests about
 * a later phase clear the log once the setup has run.
 */
using Jibworks.Engine.Composition;

namespace Jibworks.Tests.Composition;

/// <summary>Eager bindings, Initialize and Dispose: the life of one composition.</summary>
public class CompletionTests
{
    private abstract class Member : IInitializable, IDisposable
    {
        private readonly CallLog _log;

        protected Member(CallLog log)
        {
            _log = log;
            // GetType gives the concrete class even inside the base constructor, so the entry
            // reads "new First", not "new Member".
            _log.Add("new " + GetType().Name);
        }

        public void Initialize() => _log.Add("init " + GetType().Name);

        public void Dispose() => _log.Add("dispose " + GetType().Name);
    }

    private sealed class First : Member
    {
        public First(CallLog log) : base(log) { }
    }

    private sealed class Second : Member
    {
        public Second(CallLog log) : base(log) { }
    }

    private sealed class Third : Member
    {
        /// <summary>
        /// The unused lazy parameter is the point: the container must make Lazy before it can call
        /// this constructor, so "new Lazy" is logged ahead of "new Third".
        /// </summary>
        public Third(CallLog log, Lazy lazy) : base(log) { }
    }

    /// <summary>Not eager itself; made because an eager member needs it.</summary>
    private sealed class Lazy : Member
    {
        public Lazy(CallLog log) : base(log) { }
    }

    private sealed class NeverAsked : Member
    {
        public NeverAsked(CallLog log) : base(log) { }
    }

    /// <summary>
    /// Second is bound before First so that binding order differs from the order of declaration.
    /// NeverAsked is neither eager nor needed by another member, so completion must leave it
    /// unmade.
    /// </summary>
    private static (DiContainer Container, CallLog Log) Compose()
    {
        var c = new DiContainer("Scene");
        var log = new CallLog();
        c.BindInstance(log);
        c.Bind<Second>().NonLazy();
        c.Bind<NeverAsked>();
        c.Bind<Lazy>();
        c.Bind<First>().NonLazy();
        c.BindInterfacesTo<Third>().NonLazy();
        return (c, log);
    }

    [Fact]
    public void Eager_members_are_made_at_completion_in_binding_order_then_initialised_in_creation_order()
    {
        var (c, log) = Compose();
        Assert.Empty(log.Calls);

        c.Complete();

        // Lazy is bound before First but appears after it, because it is made only when Third
        // asks. All four constructors run before the first Initialize.
        Assert.Equal(new[]
        {
            "new Second", "new First", "new Lazy", "new Third",
            "init Second", "init First", "init Lazy", "init Third",
        }, log.Calls);
        Assert.True(c.IsCompleted);
    }

    [Fact]
    public void A_member_made_after_completion_is_initialised_at_once()
    {
        var (c, log) = Compose();
        c.Complete();
        log.Calls.Clear();

        c.Resolve<NeverAsked>();

        Assert.Equal(new[] { "new NeverAsked", "init NeverAsked" }, log.Calls);
    }

    [Fact]
    public void Dispose_goes_in_reverse_creation_order_once_and_leaves_instances_alone()
    {
        var (c, log) = Compose();
        // Its own "new First" entry is cleared below. The container did not create this object, so
        // the log must show one "dispose First", for the First it made itself.
        var handedIn = new First(log);
        c.BindInstance(handedIn);
        c.Complete();
        log.Calls.Clear();

        c.Dispose();
        c.Dispose();

        Assert.Equal(new[] { "dispose Third", "dispose Lazy", "dispose First", "dispose Second" }, log.Calls);
        Assert.Throws<ObjectDisposedException>(() => c.Resolve<First>());
    }

    [Fact]
    public void Disposing_a_scene_disposes_its_live_units_first()
    {
        var scene = new DiContainer("Scene");
        var log = new CallLog();
        scene.BindInstance(log);
        scene.Bind<First>();
        var unit = scene.CreateSubContainer("Unit");
        unit.Bind<Second>();
        // Neither container is completed here; resolving is enough to create the members and have
        // them disposed later.
        scene.Resolve<First>();
        unit.Resolve<Second>();
        log.Calls.Clear();

        scene.Dispose();

        Assert.Equal(new[] { "dispose Second", "dispose First" }, log.Calls);
        Assert.True(unit.IsDisposed);
    }

    private sealed class Spawner : IInitializable
    {
        private readonly DiContainer _container;
        private readonly CallLog _log;

        public Spawner(DiContainer container, CallLog log)
        {
            _container = container;
            _log = log;
        }

        /// <summary>
        /// Logs before resolving, so "init Spawner" comes ahead of "new Lazy", and a new member
        /// turns up while completion is still initialising.
        /// </summary>
        public void Initialize()
        {
            _log.Add("init Spawner");
            _container.Resolve<Lazy>();
        }
    }

    [Fact]
    public void A_member_made_by_an_Initialize_during_completion_is_initialised_after_it()
    {
        var c = new DiContainer();
        var log = new CallLog();
        c.BindInstance(log);
        c.Bind<Spawner>().NonLazy();
        c.Bind<Lazy>();

        c.Complete();

        Assert.Equal(new[] { "init Spawner", "new Lazy", "init Lazy" }, log.Calls);
    }
}
