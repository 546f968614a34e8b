using Jibworks.Engine.Core;

namespace Jibworks.Engine.Composition;

/// <summary>
/// One Bind… statement: the contracts it answers, how its object is made and how long it lives. A single
/// binding makes one object shared by all its contracts.
/// </summary>
internal sealed class Binding
{
    public Binding(DiContainer owner, Type concreteType, Type[] contracts)
    {
        Owner = owner;
        ConcreteType = concreteType;
        Contracts = contracts;
    }

    public DiContainer Owner { get; }

    /// <summary>What the object is known to be before it exists; decides membership of array parameters.</summary>
    public Type ConcreteType { get; set; }

    public Type[] Contracts { get; set; }

    public BindingSource Source { get; set; } = BindingSource.New;

    public bool Transient { get; set; }

    public bool NonLazy { get; set; }

    public object?[]? Arguments { get; set; }

    public Func<DiContainer, object?>? Method { get; set; }

    public SceneObject? Target { get; set; }

    public string? ObjectName { get; set; }

    public Transform? ObjectParent { get; set; }

    public bool IncludeInactive { get; set; } = true;

    /// <summary>The object of a single binding (or the instance) once made.</summary>
    public object? Instance { get; set; }

    public bool HasInstance { get; set; }

    /// <summary>Set while the constructor runs, to catch a constructor cycle instead of overflowing the stack.</summary>
    public bool Constructing { get; set; }

    public InjectionPlan? Plan { get; set; }

    /// <summary>Objects found on existing scene objects are the same object every time.</summary>
    public bool IsShared => !Transient || Source is BindingSource.Instance or BindingSource.ComponentOn or BindingSource.ComponentInChildren;

    public bool Answers(Type contract)
    {
        foreach (var c in Contracts)
            if (c == contract) return true;
        return false;
    }

    public void AddContract(Type contract)
    {
        if (Answers(contract)) return;
        var grown = new Type[Contracts.Length + 1];
        Contracts.CopyTo(grown, 0);
        grown[^1] = contract;
        Contracts = grown;
    }

    public override string ToString()
    {
        var contracts = Contracts.Length == 0 ? "(no contract)" : string.Join(", ", Contracts.Select(TypeNames.Of));
        var source = Source switch
        {
            BindingSource.New => TypeNames.Of(ConcreteType),
            BindingSource.Instance => $"instance of {TypeNames.Of(ConcreteType)}",
            BindingSource.Method => "method",
            BindingSource.ComponentOn => $"component {TypeNames.Of(ConcreteType)} on '{Target?.Name}'",
            BindingSource.ComponentInChildren => $"component {TypeNames.Of(ConcreteType)} under '{Target?.Name}'",
            BindingSource.NewComponentOn => $"new component {TypeNames.Of(ConcreteType)} on '{Target?.Name}'",
            _ => $"new component {TypeNames.Of(ConcreteType)} on new object '{ObjectName}'",
        };
        return $"{contracts} from {source}{(Transient ? ", transient" : "")}{(NonLazy ? ", eager" : "")}";
    }
}
