/*
 * Checks how a controller finds the models, views and controllers handed to Construct, and how it
 * dies. UnitWith builds the unit under test, and the order of its arguments is the order in which
 * lookups search.
 */
using Jibworks.Core.Mvc;
using Jibworks.Core.Types;

namespace Jibworks.Tests.Core;

public class ControllerLookupTests
{
    private interface IShared : IModel { }
    private sealed class ModelA : IShared { }
    private sealed class ModelB : IShared { }
    private sealed class Other : IModel { }
    private sealed class Unit : ADeathController { }

    private static Unit UnitWith(params IModel[] models)
    {
        var unit = new Unit();
        // The unit is put in its own controller list, so that GetController can find it.
        unit.Construct(models, Array.Empty<IView>(), new IController[] { unit });
        return unit;
    }

    [Fact]
    public void First_model_in_injection_order_wins_also_after_asking_for_the_concrete_type()
    {
        var a = new ModelA();
        var b = new ModelB();
        var unit = UnitWith(a, b);
        // Asked for first on purpose: finding ModelB must not make it the answer for IShared,
        // which ModelA comes first for.
        Assert.Same(b, unit.GetModel<ModelB>());
        Assert.Same(a, unit.GetModel<IShared>());
        Assert.Same(a, unit.GetModel<IShared>());
        Assert.True(unit.HaveModel<ModelB>());
        Assert.Same(unit, unit.GetController<Unit>());
    }

    [Fact]
    public void Missing_model_returns_nothing_every_time()
    {
        var unit = UnitWith(new ModelA());
        Assert.Null(unit.GetModel<Other>());
        // Asked twice so that a remembered miss is tested as well as a first search.
        Assert.Null(unit.GetModel<Other>());
        Assert.False(unit.HaveModel<Other>());
        Assert.Null(unit.GetView<IView>());
    }

    [Fact]
    public void Dies_once_with_the_first_reason_and_reads_alive_inside_the_handler()
    {
        var unit = UnitWith();
        var reasons = new List<DeathReason>();
        // Starts as true, so the test also fails if the handler does not run.
        bool deadInside = true;
        unit.OnDie += r =>
        {
            reasons.Add(r);
            deadInside = unit.IsDead;
        };
        unit.Die(DeathReason.Natural);
        unit.Die(DeathReason.Silent);
        Assert.Equal(new[] { DeathReason.Natural }, reasons);
        Assert.False(deadInside);
        Assert.True(unit.IsDead);
    }
}
