using Jibworks.Engine.Core;

namespace Jibworks.Engine.Composition;

public sealed partial class DiContainer
{
    public T Resolve<T>() => (T)Resolve(typeof(T));

    /// <summary>The object bound for <paramref name="contract"/> here or in a parent; throws when there is none.</summary>
    public object Resolve(Type contract)
    {
        ThrowIfDisposed();
        if (TryResolveCore(contract, out var value)) return value!;
        throw new CompositionException($"Nothing is bound for {TypeNames.Of(contract)} in '{Path}' or any composition above it");
    }

    /// <summary>The bound object, or null when nothing is bound for it.</summary>
    public T? TryResolve<T>() where T : class
    {
        ThrowIfDisposed();
        return TryResolveCore(typeof(T), out var value) ? (T?)value : null;
    }

    public bool TryResolve<T>(out T value)
    {
        ThrowIfDisposed();
        if (TryResolveCore(typeof(T), out var found))
        {
            value = (T)found!;
            return true;
        }
        value = default!;
        return false;
    }

    /// <summary>Every member of this container (not the parents) that is a <typeparamref name="T"/>, in binding
    /// order: what an array parameter receives.</summary>
    public T[] ResolveAll<T>()
    {
        ThrowIfDisposed();
        return CollectAll<T>();
    }

    /// <summary>Whether <typeparamref name="T"/> is bound here or in a parent.</summary>
    public bool HasBinding<T>() => HasBinding(typeof(T));

    public bool HasBinding(Type contract)
    {
        for (var c = this; c != null; c = c.Parent)
            if (c.FindLocalQuiet(contract)) return true;
        return false;
    }

    public bool HasLocalBinding<T>() => FindLocalQuiet(typeof(T));

    /// <summary>Build an object that is not bound: constructor injection, then its Construct methods.
    /// <paramref name="extraArgs"/> are matched by type first. It is a member of this composition: initialised
    /// if the composition is complete, disposed with it.</summary>
    public T Instantiate<T>(params object?[] extraArgs) => (T)Instantiate(typeof(T), extraArgs);

    public object Instantiate(Type type, params object?[] extraArgs)
    {
        ThrowIfDisposed();
        try
        {
            var plan = InjectionPlan.For(type);
            var obj = ConstructWith(plan, extraArgs);
            RunInjection(plan, obj, extraArgs);
            AdoptMember(obj);
            return obj;
        }
        catch (CompositionException e)
        {
            e.AddContext($"while instantiating {TypeNames.Of(type)} in '{Path}'");
            throw;
        }
    }

    /// <summary>
    /// Add a new <typeparamref name="T"/> to <paramref name="target"/> at run time: attached asleep, injected with
    /// <paramref name="extraArgs"/> matched first, then woken. For views made after the composition, such as a
    /// pointer view created with its settings record.
    /// </summary>
    public T InstantiateComponent<T>(SceneObject target, params object?[] extraArgs) where T : Component
    {
        ArgumentNullException.ThrowIfNull(target);
        ThrowIfDisposed();
        try
        {
            var plan = InjectionPlan.For(typeof(T));
            var component = (T)ConstructWith(plan, extraArgs);
            target.AddComponentAsleep(component);
            RunInjection(plan, component, extraArgs);
            AdoptMember(component);
            target.Wake(component);
            return component;
        }
        catch (CompositionException e)
        {
            e.AddContext($"while adding {TypeNames.Of(typeof(T))} to '{target.Transform.Path}' in '{Path}'");
            throw;
        }
    }

    /// <summary>Run the Construct methods of an object made elsewhere. It does not become a member.</summary>
    public void Inject(object target, params object?[] extraArgs)
    {
        ArgumentNullException.ThrowIfNull(target);
        ThrowIfDisposed();
        try
        {
            RunInjection(InjectionPlan.For(target.GetType()), target, extraArgs);
        }
        catch (CompositionException e)
        {
            e.AddContext($"while injecting {TypeNames.Of(target.GetType())} in '{Path}'");
            throw;
        }
    }

    internal bool TryResolveCore(Type contract, out object? value)
    {
        if (contract == typeof(DiContainer))
        {
            value = this;
            return true;
        }
        for (var c = this; c != null; c = c.Parent)
        {
            var binding = c.FindLocal(contract);
            if (binding == null) continue;
            value = c.Provide(binding);
            return true;
        }
        value = null;
        return false;
    }

    private bool FindLocalQuiet(Type contract)
    {
        foreach (var b in _bindings)
            if (b.Answers(contract)) return true;
        return false;
    }

    internal T[] CollectAll<T>()
    {
        var type = typeof(T);
        int count = _bindings.Count, matches = 0;
        for (int i = 0; i < count; i++)
            if (type.IsAssignableFrom(_bindings[i].ConcreteType)) matches++;
        if (matches == 0) return Array.Empty<T>();
        var all = new T[matches];
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            var b = _bindings[i];
            if (!type.IsAssignableFrom(b.ConcreteType)) continue;
            var member = (T)Provide(b)!;
            // One object bound under two bindings (a view under its class and an interface) is one member.
            if (!b.Transient && Contains(all, n, member)) continue;
            all[n++] = member;
        }
        if (n < matches) Array.Resize(ref all, n);
        return all;
    }

    private static bool Contains<T>(T[] items, int count, T item)
    {
        for (int i = 0; i < count; i++)
            if (ReferenceEquals(items[i], item)) return true;
        return false;
    }

    /// <summary>For array slots of injection plans, which know the element type only at run time.</summary>
    internal Array CollectAll(Type type)
    {
        int count = _bindings.Count, matches = 0;
        for (int i = 0; i < count; i++)
            if (type.IsAssignableFrom(_bindings[i].ConcreteType)) matches++;
        var all = Array.CreateInstance(type, matches);
        if (matches == 0) return all;
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            var b = _bindings[i];
            if (!type.IsAssignableFrom(b.ConcreteType)) continue;
            var member = Provide(b)!;
            // One object bound under two bindings (a view under its class and an interface) is one member.
            if (!b.Transient && ContainsReference(all, n, member)) continue;
            all.SetValue(member, n++);
        }
        if (n == matches) return all;
        var trimmed = Array.CreateInstance(type, n);
        Array.Copy(all, trimmed, n);
        return trimmed;
    }

    private static bool ContainsReference(Array items, int count, object item)
    {
        for (int i = 0; i < count; i++)
            if (ReferenceEquals(items.GetValue(i), item)) return true;
        return false;
    }
}
