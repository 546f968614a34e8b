using Jibworks.Engine.Core;

namespace Jibworks.Engine.Composition;

public sealed partial class DiContainer
{
    /// <summary>Bind <typeparamref name="T"/> under its own type; follow with To, From…, As…, NonLazy.</summary>
    public Binder<T> Bind<T>() => new(Register(typeof(T), Contracts<T>.Self));

    /// <summary>Bind <typeparamref name="T"/> under every interface it implements (not under itself).</summary>
    public Binder<T> BindInterfacesTo<T>() => new(Register(typeof(T), Contracts<T>.Interfaces));

    /// <summary>Bind <typeparamref name="T"/> under itself and every interface it implements.</summary>
    public Binder<T> BindInterfacesAndSelfTo<T>() => new(Register(typeof(T), Contracts<T>.InterfacesAndSelf));

    /// <summary>Bind an object made elsewhere under <typeparamref name="T"/>; add <c>.AndInterfaces()</c> for its interfaces.</summary>
    public Binder<T> BindInstance<T>(T instance) where T : notnull => Bind<T>().FromInstance(instance);

    /// <summary>A creation argument, bound under its own run-time type.</summary>
    internal void BindInstanceOfRuntimeType(object instance)
    {
        var binding = Register(instance.GetType(), ContractCache.Self(instance.GetType()));
        binding.Source = BindingSource.Instance;
        binding.Instance = instance;
        binding.HasInstance = true;
    }

    /// <summary>Whether a binding here already yields <paramref name="component"/> from <paramref name="target"/>.</summary>
    internal bool BindsComponent(SceneObject target, Component component)
    {
        foreach (var b in _bindings)
            if (b.Source is BindingSource.ComponentOn or BindingSource.ComponentInChildren && b.Target == target &&
                b.ConcreteType.IsInstanceOfType(component) && FindComponent(b) == component)
                return true;
        return false;
    }

    // A binding to a component that already exists learns its exact type now, so array parameters of the unit
    // can tell whether it belongs to them without making it first.
    internal void RefineFromExisting(Binding binding)
    {
        var found = FindComponent(binding);
        if (found != null) binding.ConcreteType = found.GetType();
    }

    private static Component? FindComponent(Binding binding)
    {
        var target = binding.Target!;
        return binding.Source == BindingSource.ComponentOn
            ? FindOn(target, binding.ConcreteType)
            : FindInChildren(target, binding.ConcreteType, binding.IncludeInactive);
    }

    private static Component? FindOn(SceneObject obj, Type type)
    {
        foreach (var c in obj.Components)
            if (type.IsInstanceOfType(c)) return c;
        return null;
    }

    private static Component? FindInChildren(SceneObject obj, Type type, bool includeInactive)
    {
        var own = FindOn(obj, type);
        if (own != null) return own;
        foreach (var child in obj.Transform.Children)
        {
            if (!includeInactive && !child.SceneObject.ActiveSelf) continue;
            var found = FindInChildren(child.SceneObject, type, includeInactive);
            if (found != null) return found;
        }
        return null;
    }
}
