using Jibworks.Engine.Core;

namespace Jibworks.Engine.Composition;

/// <summary>
/// Fluent tail of a Bind… call. A struct over the binding it edits, so a chain of calls allocates nothing.
/// Defaults: constructed by the container, one instance (AsSingle), made on first use.
/// </summary>
public readonly struct Binder<T>
{
    private readonly Binding _binding;

    internal Binder(Binding binding) => _binding = binding;

    /// <summary>Make a <typeparamref name="TImpl"/> for the contracts bound so far.</summary>
    public Binder<TImpl> To<TImpl>() where TImpl : T
    {
        _binding.ConcreteType = typeof(TImpl);
        return new Binder<TImpl>(_binding);
    }

    public Binder<T> FromNew()
    {
        _binding.Source = BindingSource.New;
        return this;
    }

    /// <summary>Use an object made elsewhere. It is not injected: whoever made it has already set it up.</summary>
    public Binder<T> FromInstance(T instance)
    {
        if (instance is null) throw new ArgumentNullException(nameof(instance), $"Binding {TypeNames.Of(typeof(T))} to a null instance");
        _binding.Source = BindingSource.Instance;
        _binding.Instance = instance;
        _binding.HasInstance = true;
        _binding.ConcreteType = instance.GetType();
        return this;
    }

    /// <summary>Make the object with a callback; its result is used as is (call <c>container.Inject</c> inside if needed).</summary>
    public Binder<T> FromMethod(Func<DiContainer, T> method)
    {
        ArgumentNullException.ThrowIfNull(method);
        _binding.Source = BindingSource.Method;
        _binding.Method = c => method(c);
        return this;
    }

    /// <summary>An existing component of this type on <paramref name="target"/> (a view on a template, for example), injected once.</summary>
    public Binder<T> FromComponentOn(SceneObject target)
    {
        _binding.Source = BindingSource.ComponentOn;
        _binding.Target = target ?? throw new CompositionException($"FromComponentOn for {TypeNames.Of(typeof(T))} got no object in '{_binding.Owner.Path}'");
        _binding.Owner.RefineFromExisting(_binding);
        return this;
    }

    /// <summary>The first component of this type in <paramref name="root"/>'s tree, depth first.</summary>
    public Binder<T> FromComponentInChildren(SceneObject root, bool includeInactive = true)
    {
        _binding.Source = BindingSource.ComponentInChildren;
        _binding.Target = root ?? throw new CompositionException($"FromComponentInChildren for {TypeNames.Of(typeof(T))} got no object in '{_binding.Owner.Path}'");
        _binding.IncludeInactive = includeInactive;
        _binding.Owner.RefineFromExisting(_binding);
        return this;
    }

    /// <summary>Add a new component to <paramref name="target"/>: attached asleep, injected, then woken,
    /// so its Construct has run before its Awake and OnEnable.</summary>
    public Binder<T> FromNewComponentOn(SceneObject target)
    {
        RequireConcreteComponent();
        _binding.Source = BindingSource.NewComponentOn;
        _binding.Target = target ?? throw new CompositionException($"FromNewComponentOn for {TypeNames.Of(typeof(T))} got no object in '{_binding.Owner.Path}'");
        return this;
    }

    /// <summary>The same on a new object named <paramref name="name"/>, under <paramref name="parent"/>; without
    /// one, under the unit's root in a unit and at the scene root in a scene.</summary>
    public Binder<T> FromNewComponentOnNewObject(string name, Transform? parent = null)
    {
        RequireConcreteComponent();
        _binding.Source = BindingSource.NewComponentOnNewObject;
        _binding.ObjectName = name;
        _binding.ObjectParent = parent;
        return this;
    }

    /// <summary>Objects matched by type to the constructor and injection parameters before the container is asked.</summary>
    public Binder<T> WithArguments(params object?[] arguments)
    {
        _binding.Arguments = arguments;
        return this;
    }

    public Binder<T> AsSingle()
    {
        _binding.Transient = false;
        return this;
    }

    /// <summary>A new object for every request (objects found on the scene stay one object).</summary>
    public Binder<T> AsTransient()
    {
        _binding.Transient = true;
        return this;
    }

    /// <summary>Create when the composition completes, in binding order, instead of on first use.</summary>
    public Binder<T> NonLazy()
    {
        _binding.NonLazy = true;
        return this;
    }

    /// <summary>Also answer every interface of the bound object's type.</summary>
    public Binder<T> AndInterfaces()
    {
        foreach (var contract in ContractCache.Interfaces(_binding.ConcreteType))
            _binding.Owner.AddContract(_binding, contract);
        return this;
    }

    private void RequireConcreteComponent()
    {
        var type = _binding.ConcreteType;
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new CompositionException($"{TypeNames.Of(type)} is not a concrete component, so it cannot be added to an object ('{_binding.Owner.Path}'); bind it To<…>() a component class first");
    }
}
