using Jibworks.Engine.Core;

namespace Jibworks.Engine.Composition;

/// <summary>
/// The composition: a set of bindings, with a parent chain global → scene → unit. A single object is looked
/// for here and then up the parents; an array parameter receives the members of this container only, so each
/// unit sees its own models, views and controllers. A binding is always built by the container that holds it.
/// </summary>
/// <remarks>Main thread only, like the rest of the game.</remarks>
public sealed partial class DiContainer : IDisposable
{
    // Units have a handful of bindings: a straight scan beats a dictionary there and allocates nothing.
    private const int IndexThreshold = 12;

    private readonly List<Binding> _bindings = new(IndexThreshold);
    private Dictionary<Type, Binding>? _index;
    private HashSet<Type>? _ambiguous;
    private List<DiContainer>? _children;
    private Scene? _scene;
    private Transform? _defaultParent;

    /// <summary>A root composition (the global one, or a stand-alone one in tests).</summary>
    public DiContainer(string name = "Global") : this(name, null) { }

    private DiContainer(string name, DiContainer? parent)
    {
        Name = name;
        Parent = parent;
    }

    public string Name { get; }

    public DiContainer? Parent { get; }

    /// <summary>"Global/Construction/Tower": where a wiring error happened.</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    /// <summary>The scene objects of this composition live in; inherited from the parent unless set.</summary>
    public Scene? Scene
    {
        get => _scene ?? Parent?.Scene;
        set => _scene = value;
    }

    /// <summary>Where new objects go when a binding names no parent: a unit's root in a unit composition.</summary>
    public Transform? DefaultParent
    {
        get => _defaultParent ?? UnitRoot?.Transform;
        set => _defaultParent = value;
    }

    /// <summary>The root object of the unit this composition belongs to (null in global and scene ones).</summary>
    public SceneObject? UnitRoot { get; internal set; }

    /// <summary>The arguments the unit was created with, in the order given (nulls left out).</summary>
    public IReadOnlyList<object> UnitArgs { get; internal set; } = Array.Empty<object>();

    public bool IsCompleted { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>Number of bindings made here (not in the parents).</summary>
    public int BindingCount => _bindings.Count;

    /// <summary>A child composition; disposed with this one at the latest.</summary>
    public DiContainer CreateSubContainer(string name)
    {
        ThrowIfDisposed();
        var child = new DiContainer(name, this);
        (_children ??= new List<DiContainer>()).Add(child);
        return child;
    }

    public void Install(Installer installer)
    {
        ThrowIfDisposed();
        installer.InstallInto(this);
    }

    /// <summary>Create the installer through this container (constructor and Construct injection, with
    /// <paramref name="args"/>) and run it.</summary>
    public TInstaller Install<TInstaller>(params object?[] args) where TInstaller : Installer
    {
        var installer = Instantiate<TInstaller>(args);
        Install(installer);
        return installer;
    }

    internal Binding Register(Type concreteType, Type[] contracts)
    {
        ThrowIfDisposed();
        var binding = new Binding(this, concreteType, contracts);
        _bindings.Add(binding);
        if (_index != null)
            foreach (var c in contracts) IndexContract(c, binding);
        return binding;
    }

    internal void AddContract(Binding binding, Type contract)
    {
        if (binding.Answers(contract)) return;
        binding.AddContract(contract);
        if (_index != null) IndexContract(contract, binding);
    }

    private void IndexContract(Type contract, Binding binding)
    {
        if (!_index!.TryAdd(contract, binding)) (_ambiguous ??= new HashSet<Type>()).Add(contract);
    }

    /// <summary>The one binding of <paramref name="contract"/> held here, or null; two are a wiring error.</summary>
    internal Binding? FindLocal(Type contract)
    {
        if (_index == null && _bindings.Count > IndexThreshold)
        {
            _index = new Dictionary<Type, Binding>(_bindings.Count * 2);
            foreach (var b in _bindings)
                foreach (var c in b.Contracts) IndexContract(c, b);
        }
        if (_index != null)
        {
            if (!_index.TryGetValue(contract, out var hit)) return null;
            if (_ambiguous != null && _ambiguous.Contains(contract)) throw Ambiguous(contract);
            return hit;
        }
        Binding? found = null;
        foreach (var b in _bindings)
        {
            if (!b.Answers(contract)) continue;
            if (found != null) throw Ambiguous(contract);
            found = b;
        }
        return found;
    }

    private CompositionException Ambiguous(Type contract)
    {
        var which = _bindings.Where(b => b.Answers(contract)).Select(b => "  " + b);
        return new CompositionException(
            $"{TypeNames.Of(contract)} is bound more than once in '{Path}', so one of them cannot be chosen; " +
            $"ask for {TypeNames.Of(contract)}[] to get all of them, or bind one:\n{string.Join("\n", which)}");
    }

    private void ThrowIfDisposed()
    {
        if (IsDisposed) throw new ObjectDisposedException($"Composition '{Path}'");
    }

    public override string ToString() => Path;
}
