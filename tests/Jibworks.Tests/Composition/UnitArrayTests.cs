/*
 * Checks how a container fills a parameter or request for many objects of one type. Each test
 * binds several IPart implementers, sometimes with one more in a parent container, and looks at
 * the array that reaches a constructor, a Construct method or ResolveAll. Members come from the
 * container's own bindings in the order these were made, and the parent's are left out, unlike in
 * single-object look-ups. Each member follows the lifetime of its binding, so single ones are
 * shared between arrays and transient ones are not.
 */
using Jibworks.Engine.Composition;

namespace Jibworks.Tests.Composition;

/// <summary>Array parameters see the members of their own composition only, in binding order.</summary>
public class UnitArrayTests
{
    private interface IPart { }

    private sealed class Wheel : IPart { }

    private sealed class Boom : IPart { }

    private sealed class Tower : IPart { }

    private sealed class Unrelated { }

    /// <summary>
    /// Takes the same collection in four ways, so one resolve covers constructor and Construct
    /// injection as well as the array, list and sequence forms.
    /// </summary>
    private sealed class PartsHolder
    {
        public IPart[] FromConstructor { get; }
        public IPart[]? FromConstruct { get; private set; }
        public IReadOnlyList<IPart>? AsList { get; private set; }
        public IEnumerable<IPart>? AsSequence { get; private set; }

        public PartsHolder(IPart[] parts) => FromConstructor = parts;

        public void Construct(IPart[] parts, IReadOnlyList<IPart> list, IEnumerable<IPart> sequence)
        {
            FromConstruct = parts;
            AsList = list;
            AsSequence = sequence;
        }
    }

    private sealed class Controller : IPart
    {
        public IPart[] Parts { get; private set; } = Array.Empty<IPart>();

        /// <summary>
        /// The array contains this controller too. Taking it in Construct and not in the
        /// constructor means the object already exists when the array is filled.
        /// </summary>
        public void Construct(IPart[] parts) => Parts = parts;
    }

    [Fact]
    public void Array_holds_the_two_implementers_of_the_unit_in_binding_order_and_not_the_parents_one()
    {
        var scene = new DiContainer("Scene");
        scene.Bind<Tower>().AsSingle();
        var unit = scene.CreateSubContainer("Unit");
        // Bind names only the class here, yet Boom must appear among the IPart members: membership
        // depends on what the bound type implements, not on the contracts listed.
        unit.Bind<Boom>();
        unit.Bind<Unrelated>();
        unit.BindInterfacesTo<Wheel>();
        unit.Bind<PartsHolder>();

        var holder = unit.Resolve<PartsHolder>();

        Assert.Collection(holder.FromConstructor, p => Assert.IsType<Boom>(p), p => Assert.IsType<Wheel>(p));
        // These types do not override Equals, so the comparison goes element by element on
        // identity: the arrays may differ, but their members must be the same objects.
        Assert.Equal(holder.FromConstructor, holder.FromConstruct);
        Assert.Equal(holder.FromConstructor, holder.AsList);
        Assert.Equal(holder.FromConstructor, holder.AsSequence);
        // Single-object look-ups still reach the parent.
        Assert.Same(scene.Resolve<Tower>(), unit.Resolve<Tower>());
    }

    [Fact]
    public void Array_members_are_the_same_single_objects_the_unit_resolves_otherwise()
    {
        var unit = new DiContainer("Unit");
        unit.Bind<Boom>();
        unit.BindInterfacesAndSelfTo<Wheel>();
        // A transient holder runs its constructor on each resolve, so the two arrays are gathered
        // separately and can be compared.
        unit.Bind<PartsHolder>().AsTransient();

        var first = unit.Resolve<PartsHolder>().FromConstructor;
        var second = unit.Resolve<PartsHolder>().FromConstructor;

        Assert.Same(unit.Resolve<Boom>(), first[0]);
        Assert.Same(unit.Resolve<Wheel>(), first[1]);
        Assert.Equal(first, second);
    }

    [Fact]
    public void A_unit_without_implementers_gets_an_empty_array_even_when_the_parent_has_some()
    {
        var scene = new DiContainer("Scene");
        scene.Bind<Tower>();
        var unit = scene.CreateSubContainer("Unit");
        unit.Bind<PartsHolder>();

        // Having no members is not an error: the parameter gets an empty array, where a missing
        // single object would make the resolve fail.
        Assert.Empty(unit.Resolve<PartsHolder>().FromConstructor);
        Assert.Empty(unit.ResolveAll<IPart>());
    }

    [Fact]
    public void Instances_and_member_itself_take_their_binding_place_in_the_array()
    {
        var unit = new DiContainer("Unit");
        var tower = new Tower();
        unit.Bind<Controller>();
        unit.BindInstance(tower);
        unit.Bind<Boom>();

        var controller = unit.Resolve<Controller>();

        // Bindings were made as Controller, tower, Boom, so they fill places 0, 1 and 2, whether
        // they came from a class or a ready instance.
        Assert.Collection(controller.Parts,
            p => Assert.Same(controller, p),
            p => Assert.Same(tower, p),
            p => Assert.IsType<Boom>(p));
        Assert.Equal(controller.Parts, unit.ResolveAll<IPart>());
    }

    [Fact]
    public void A_transient_binding_contributes_a_fresh_object_to_every_array()
    {
        var unit = new DiContainer("Unit");
        unit.Bind<Boom>().AsTransient();

        var first = unit.ResolveAll<IPart>();
        var second = unit.ResolveAll<IPart>();

        Assert.Single(first);
        Assert.NotSame(first[0], second[0]);
    }
}
