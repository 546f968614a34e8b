/*
 * Turns a binding into its object when a resolve, an array collection or Complete asks for it.
 * Provide returns a kept shared instance or calls Make, which picks its steps by the binding's
 * source. ConstructWith and RunInjection get their arguments through Fill, which resolves bindings
 * and so re-enters Provide, building dependencies depth first. Objects that Make constructs or
 * finds are kept before injection and adopted after it, so Initialize sees an injected object.
 */
using System.Buffers;
using Jibworks.Engine.Core;

namespace Jibworks.Engine.Composition;

// Making the object of a binding: constructing it, finding it or adding it to an object, then injecting it.
public sealed partial class DiContainer
{
    private List<Component>? _injectedComponents;

    internal object? Provide(Binding b)
    {
        if (b.HasInstance && b.IsShared) return b.Instance;
        // The flag is still set only when building this binding has led back to it. If A's
        // constructor takes B and B's takes A, Provide(A) sets it, filling the slot calls
        // Provide(B), and that calls Provide(A) again, which stops here instead of recursing
        // without end.
        if (b.Constructing)
            throw new CompositionException($"{TypeNames.Of(b.ConcreteType)} needs itself to be constructed (a cycle through constructors) in '{Path}'; take one side in Construct instead");
        try
        {
            return Make(b);
        }
        catch (CompositionException e)
        {
            e.AddContext($"while building {b} in '{Path}'");
            throw;
        }
        catch (Exception e)
        {
            // Wrapped once, at the innermost Provide; outer ones see a CompositionException and
            // only add their context.
            var wrapped = new CompositionException($"{TypeNames.Of(b.ConcreteType)} threw while being built in '{Path}': {e.Message}", e);
            wrapped.AddContext($"while building {b} in '{Path}'");
            throw wrapped;
        }
    }

    private object? Make(Binding b)
    {
        switch (b.Source)
        {
            case BindingSource.Instance:
                return b.Instance;
            case BindingSource.Method:
            {
                // The result is kept but neither injected nor adopted in this case.
                var made = b.Method!(this);
                Keep(b, made);
                return made;
            }
            case BindingSource.New:
            {
                var plan = b.Plan ??= InjectionPlan.For(b.ConcreteType);
                b.Constructing = true;
                object made;
                try
                {
                    made = ConstructWith(plan, b.Arguments);
                }
                finally
                {
                    // Cleared on failure too; left set, it would make the next Provide report a
                    // cycle that is not there.
                    b.Constructing = false;
                }
                // Kept before its Construct runs, so members that need each other can meet through Construct.
                Keep(b, made);
                RunInjection(plan, made, b.Arguments);
                AdoptMember(made);
                return made;
            }
            case BindingSource.ComponentOn:
            case BindingSource.ComponentInChildren:
            {
                var found = FindComponent(b) ?? throw new CompositionException(
                    $"No {TypeNames.Of(b.ConcreteType)} on '{b.Target!.Transform.Path}'{(b.Source == BindingSource.ComponentInChildren ? " or below it" : "")} for '{Path}'");
                Keep(b, found);
                // The test also records the component, before injecting it, so a dependency that
                // leads back to it through another binding does not inject it again.
                if (!AlreadyInjected(found))
                {
                    // The plan follows the found object's own type, which may be more derived than
                    // ConcreteType.
                    RunInjection(b.Plan ??= InjectionPlan.For(found.GetType()), found, b.Arguments);
                    AdoptMember(found);
                }
                return found;
            }
            default:
            {
                var plan = b.Plan ??= InjectionPlan.For(b.ConcreteType);
                var target = b.Source == BindingSource.NewComponentOn ? b.Target! : NewObject(b);
                var component = (Component)ConstructWith(plan, b.Arguments);
                target.AddComponentAsleep(component);
                Keep(b, component);
                // Called for its side effect: a ComponentOn or ComponentInChildren binding here
                // that later finds this component skips injection and adoption.
                AlreadyInjected(component);
                RunInjection(plan, component, b.Arguments);
                // In a completed composition this runs Initialize at once, so before the component
                // wakes.
                AdoptMember(component);
                // Awake and OnEnable now see an injected behaviour; on a detached template nothing wakes
                // until the tree joins the scene.
                target.Wake(component);
                return component;
            }
        }
    }

    private static void Keep(Binding b, object? made)
    {
        if (b.Transient && !b.IsShared) return;
        b.Instance = made;
        b.HasInstance = true;
    }

    /// <summary>A component bound twice here (under different contracts) is still injected once.</summary>
    private bool AlreadyInjected(Component component)
    {
        _injectedComponents ??= new List<Component>(4);
        foreach (var c in _injectedComponents)
            if (ReferenceEquals(c, component)) return true;
        _injectedComponents.Add(component);
        return false;
    }

    private SceneObject NewObject(Binding b)
    {
        // The binding's own parent wins over the container's default; the scene is used only when
        // both are null.
        var parent = b.ObjectParent ?? DefaultParent;
        if (parent != null) return new SceneObject(b.ObjectName!, parent);
        var scene = Scene ?? throw new CompositionException(
            $"'{Path}' has no scene to create the object '{b.ObjectName}' in; give it a parent");
        return scene.Create(b.ObjectName!);
    }

    private object ConstructWith(InjectionPlan plan, object?[]? extra)
    {
        if (!plan.CanConstruct)
            throw new CompositionException(
                $"{TypeNames.Of(plan.Type)} cannot be constructed (abstract, an interface or no public constructor) in '{Path}'; bind it To<…>() a concrete class or use a From… source");
        var slots = plan.ConstructorSlots!;
        if (slots.Length == 0) return plan.Construct(Array.Empty<object?>());
        var args = Arguments(slots, extra, plan.Type, null);
        try
        {
            return plan.Construct(args);
        }
        finally
        {
            Release(args, slots.Length);
        }
    }

    /// <summary>
    /// Each method's slots are filled just before its call, so they resolve after earlier methods
    /// have run.
    /// </summary>
    private void RunInjection(InjectionPlan plan, object target, object?[]? extra)
    {
        foreach (var method in plan.Methods)
        {
            var slots = method.Slots;
            if (slots.Length == 0)
            {
                method.Invoke(target, Array.Empty<object?>());
                continue;
            }
            var args = Arguments(slots, extra, plan.Type, method);
            try
            {
                method.Invoke(target, args);
            }
            finally
            {
                Release(args, slots.Length);
            }
        }
    }

    // Argument arrays are rented: the invokers read them and let go, and units are created often.
    private object?[] Arguments(InjectionSlot[] slots, object?[]? extra, Type building, InjectionMethod? method)
    {
        // Rent may return a longer array than asked, so the slot count, not args.Length, says how
        // many entries are arguments.
        var args = ArrayPool<object?>.Shared.Rent(slots.Length);
        for (int i = 0; i < slots.Length; i++)
            args[i] = Fill(slots[i], extra, building, method);
        return args;
    }

    private static void Release(object?[] args, int used)
    {
        // Clearing stops the pool from keeping injected objects alive; only the first used entries
        // were written.
        Array.Clear(args, 0, used);
        ArrayPool<object?>.Shared.Return(args);
    }

    private object? Fill(InjectionSlot slot, object?[]? extra, Type building, InjectionMethod? method)
    {
        // Extra arguments come before even the container and array slots, matched by type alone
        // and not used up: with 3 and 5 passed to two int parameters, both receive 3. A null extra
        // matches nothing.
        if (extra != null)
            foreach (var arg in extra)
                if (arg != null && slot.Type.IsInstanceOfType(arg)) return arg;
        switch (slot.Kind)
        {
            case SlotKind.Container:
                return this;
            case SlotKind.All:
                return CollectAll(slot.ElementType!);
        }
        // A binding that yields null counts as found and passes null on. The default serves only
        // when no composition up the chain has a binding; one that fails to build throws instead.
        if (TryResolveCore(slot.Type, out var value)) return value;
        if (slot.HasDefault) return slot.Default;
        var where = method == null ? "its constructor" : $"{TypeNames.Of(method.DeclaringType)}.{method.Name}";
        throw new CompositionException(
            $"Cannot build {TypeNames.Of(building)}: parameter '{slot.Name}' ({TypeNames.Of(slot.Type)}) of {where} " +
            $"is not bound in unit '{Path}' or any composition above it");
    }
}
