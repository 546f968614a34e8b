/*
 * Checks a factory that chooses a prefab and a unit installer by key. Each installer binds its own
 * class name as a string, and PartView receives that string along with the settings passed to
 * Create, so a finished view shows which installer built it. Compose wires three keys into a scene
 * container and completes it. The other tests cover a key with no template and a key added twice.
 */
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Diagnostics;
using Jibworks.Tests.Engine;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Composition;

/// <summary>One template and installer per key.</summary>
public class KeyedFactoryTests
{
    public enum PartKind { Undefined = 0, Tower = 30, Boom = 50, LiftingEngine = 91 }

    public sealed record PartSettings(int Cell);

    private sealed class PartView : Behaviour
    {
        public string? Installer { get; private set; }
        public PartSettings? Settings { get; private set; }

        /// <summary>
        /// The two arguments come from different places: the string from the installer's binding
        /// inside the unit, the settings from the caller of Create.
        /// </summary>
        public void Construct(string installer, PartSettings settings)
        {
            Installer = installer;
            Settings = settings;
        }
    }

    private sealed class PartInstaller : UnitInstaller
    {
        public override void InstallBindings() => Container.BindInstance(nameof(PartInstaller));
    }

    private sealed class EngineInstaller : UnitInstaller
    {
        public override void InstallBindings() => Container.BindInstance(nameof(EngineInstaller));
    }

    /// <summary>
    /// The delegate builds a new root with its own PartView on each call, so created units share no
    /// objects.
    /// </summary>
    private static Prefab PartPrefab(string name) => new(name, () =>
    {
        var root = new SceneObject(name);
        root.AddComponent(new PartView());
        return root;
    });

    private static KeyedFactory<PartKind, PartSettings, PartView> Compose()
    {
        var (_, scene) = EngineTestScene.Create();
        var c = new DiContainer().CreateSubContainer("Scene");
        c.Scene = scene;
        // Tower and Boom fall back on the shared PartInstaller. LiftingEngine names
        // EngineInstaller in its Add call, and that takes the place of the shared one.
        c.BindKeyedFactory<PartKind, PartSettings, PartView>()
            .WithInstaller<PartInstaller>()
            .Add(PartKind.Tower, PartPrefab("Tower"))
            .Add(PartKind.Boom, PartPrefab("Boom"))
            .Add<EngineInstaller>(PartKind.LiftingEngine, PartPrefab("LiftingEngine"));
        c.Complete();
        return c.Resolve<KeyedFactory<PartKind, PartSettings, PartView>>();
    }

    [Theory]
    [InlineData(PartKind.Tower, "Tower", nameof(PartInstaller))]
    [InlineData(PartKind.Boom, "Boom", nameof(PartInstaller))]
    [InlineData(PartKind.LiftingEngine, "LiftingEngine", nameof(EngineInstaller))]
    public void Each_key_makes_its_own_template_with_its_installer(PartKind kind, string template, string installer)
    {
        var factory = Compose();

        var view = factory.Create(kind, new PartSettings(3))!;

        Assert.Equal(template, view.Name);
        Assert.Equal(installer, view.Installer);
        // Records compare by value, so a new PartSettings(3) matches the one passed in.
        Assert.Equal(new PartSettings(3), view.Settings);
        Assert.True(view.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    [ExpectError("KeyedFactoryTests.PartView factory has no template for Undefined!!!")]
    public void An_unknown_key_is_logged_and_makes_nothing()
    {
        var factory = Compose();

        Assert.False(factory.Has(PartKind.Undefined));
        // An unknown key does not throw: Create logs the error and returns null, so callers must
        // be ready for null.
        Assert.Null(factory.Create(PartKind.Undefined, new PartSettings(0)));
    }

    [Fact]
    public void A_key_added_twice_is_a_wiring_error()
    {
        var c = new DiContainer();
        var binder = c.BindKeyedFactory<PartKind, PartView>().Add(PartKind.Tower, PartPrefab("Tower"));

        // The second Add itself throws, before any Complete or Create, although the two prefabs
        // differ.
        Assert.Throws<CompositionException>(() => binder.Add(PartKind.Tower, PartPrefab("Tower2")));
    }
}
