using System.Reflection;

namespace Jibworks.Engine.Composition;

/// <summary>One parameter of a constructor or injection method, described once per type.</summary>
internal sealed class InjectionSlot
{
    public InjectionSlot(ParameterInfo parameter, Type? elementType)
    {
        Name = parameter.Name ?? $"#{parameter.Position}";
        Type = parameter.ParameterType;
        ElementType = elementType;
        Kind = Type == typeof(DiContainer) ? SlotKind.Container : elementType != null ? SlotKind.All : SlotKind.Single;
        HasDefault = parameter.HasDefaultValue;
        if (HasDefault)
        {
            // "Vector3 v = default" reports no value; a boxed zero is what the invoker must be given.
            Default = parameter.DefaultValue ?? (Type.IsValueType ? Activator.CreateInstance(Type) : null);
        }
    }

    public string Name { get; }

    public Type Type { get; }

    public SlotKind Kind { get; }

    /// <summary>For <see cref="SlotKind.All"/>: the element type asked for.</summary>
    public Type? ElementType { get; }

    public bool HasDefault { get; }

    public object? Default { get; }
}
