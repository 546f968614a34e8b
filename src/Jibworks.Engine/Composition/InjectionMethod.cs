namespace Jibworks.Engine.Composition;

/// <summary>A compiled <c>Construct</c>/<c>InheritConstruct</c>/[Inject] method of one class level.</summary>
internal sealed class InjectionMethod
{
    public InjectionMethod(string name, Type declaringType, InjectionSlot[] slots, Action<object, object?[]> invoke)
    {
        Name = name;
        DeclaringType = declaringType;
        Slots = slots;
        Invoke = invoke;
    }

    public string Name { get; }

    public Type DeclaringType { get; }

    public InjectionSlot[] Slots { get; }

    public Action<object, object?[]> Invoke { get; }

    public override string ToString() => $"{DeclaringType.Name}.{Name}";
}
