using System.Reflection;

namespace Jibworks.Engine.Composition;

/// <summary>One parameter of a constructor or injection method, described once per type.</summary>
internal sealed class InjectionSlot
{
    public InjectionSlot(ParameterInfo parameter, Func<DiContainer, object>? collectAll, Type? elementType)
    {
        Name = parameter.Name ?? $"#{parameter.Position}";
        Type = parameter.ParameterType;
        ElementType = elementType;
        CollectAll = collectAll;
        Kind = Type == typeof(DiContainer) ? SlotKind.Container : collectAll != null ? SlotKind.All : SlotKind.Single;
        HasDefault = parameter.HasDefaultValue;
        if (HasDefault)
        {
            // "Vector3 v = default" reports no value; a boxed zero keeps the compiled unboxing happy.
            Default = parameter.DefaultValue ?? (Type.IsValueType ? Activator.CreateInstance(Type) : null);
        }
    }

    public string Name { get; }

    public Type Type { get; }

    public SlotKind Kind { get; }

    /// <summary>For <see cref="SlotKind.All"/>: the element type asked for.</summary>
    public Type? ElementType { get; }

    /// <summary>For <see cref="SlotKind.All"/>: a compiled call of the container's typed collector.</summary>
    public Func<DiContainer, object>? CollectAll { get; }

    public bool HasDefault { get; }

    public object? Default { get; }
}
