/*
 * Checks what a CompositionException says when a needed type has no binding. Each case binds types
 * into the innermost of three nested containers and completes it, which fails because HookModel is
 * never bound. The test then compares the problem, the chain of objects being built and the full
 * message. A second test asks for HookModel directly, where nothing is being built and the wording
 * differs.
 */
using Jibworks.Engine.Composition;

namespace Jibworks.Tests.Composition;

/// <summary>A missing dependency names what was being built, the parameter, the chain and the unit.</summary>
public class MissingDependencyTests
{
    private sealed class HookModel { }

    private sealed class NeedsInConstructor
    {
        public NeedsInConstructor(HookModel hookModel) { }
    }

    /// <summary>
    /// The constructor succeeds and the gap is met only in the injected method, so the problem must
    /// name Construct instead of the constructor.
    /// </summary>
    private sealed class NeedsInConstruct
    {
        public void Construct(HookModel hookModel) { }
    }

    /// <summary>
    /// Its own dependency is bound; the failure lies one level further down, which gives a chain of
    /// two lines.
    /// </summary>
    private sealed class Outer
    {
        public Outer(NeedsInConstruct inner) { }
    }

    // Nested types are named with their outer class, as the game's "AMouseActionView.Settings" should be.
    private const string N = nameof(MissingDependencyTests) + ".";

    /// <summary>
    /// Each row holds a label, the bindings, the start of the problem text and the full chain,
    /// innermost object first. A chain line says "eager in" for a NonLazy member and plain "in" for
    /// one made on demand, as the two-deep case shows.
    /// </summary>
    public static TheoryData<string, Action<DiContainer>, string, string[]> Cases => new()
    {
        {
            "constructor", c => c.Bind<NeedsInConstructor>().NonLazy(),
            $"Cannot build {N}NeedsInConstructor: parameter 'hookModel' ({N}HookModel) of its constructor",
            new[] { $"while building {N}NeedsInConstructor from {N}NeedsInConstructor, eager in 'Global/Construction/Hook'" }
        },
        {
            "Construct", c => c.Bind<NeedsInConstruct>().NonLazy(),
            $"Cannot build {N}NeedsInConstruct: parameter 'hookModel' ({N}HookModel) of {N}NeedsInConstruct.Construct",
            new[] { $"while building {N}NeedsInConstruct from {N}NeedsInConstruct, eager in 'Global/Construction/Hook'" }
        },
        {
            "two deep", c => { c.Bind<Outer>().NonLazy(); c.Bind<NeedsInConstruct>(); },
            $"Cannot build {N}NeedsInConstruct: parameter 'hookModel' ({N}HookModel) of {N}NeedsInConstruct.Construct",
            new[]
            {
                $"while building {N}NeedsInConstruct from {N}NeedsInConstruct in 'Global/Construction/Hook'",
                $"while building {N}Outer from {N}Outer, eager in 'Global/Construction/Hook'",
            }
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Completion_fails_with_type_parameter_chain_and_unit(
        string _, Action<DiContainer> bind, string problem, string[] chain)
    {
        // The unnamed root appears as "Global", so the innermost path reads
        // Global/Construction/Hook.
        var unit = new DiContainer().CreateSubContainer("Construction").CreateSubContainer("Hook");
        bind(unit);

        var e = Assert.Throws<CompositionException>(unit.Complete);

        // Only the start varies by case; the ending, which names the unit searched, is the same
        // for all rows and is checked once below.
        Assert.StartsWith(problem, e.Problem);
        Assert.EndsWith("is not bound in unit 'Global/Construction/Hook' or any composition above it", e.Problem);
        Assert.Equal(chain, e.Chain);
        foreach (var line in chain) Assert.Contains(line, e.Message);
    }

    [Fact]
    public void Resolve_of_something_never_bound_names_it_and_the_composition()
    {
        var c = new DiContainer().CreateSubContainer("MainMenu");

        var e = Assert.Throws<CompositionException>(() => c.Resolve<HookModel>());

        Assert.Equal($"Nothing is bound for {N}HookModel in 'Global/MainMenu' or any composition above it", e.Message);
    }
}
