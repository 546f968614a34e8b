using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Jibworks.Engine.Composition;

/// <summary>A <c>Construct</c>/<c>InheritConstruct</c>/[Inject] method of one class level.</summary>
internal sealed class InjectionMethod
{
    private readonly MethodInvoker _invoker;

    public InjectionMethod(string name, Type declaringType, InjectionSlot[] slots, MethodInvoker invoker)
    {
        Name = name;
        DeclaringType = declaringType;
        Slots = slots;
        _invoker = invoker;
    }

    public string Name { get; }

    public Type DeclaringType { get; }

    public InjectionSlot[] Slots { get; }

    /// <summary>Calls the method on <paramref name="target"/> with the first <see cref="Slots"/>.Length entries of <paramref name="args"/>.</summary>
    public void Invoke(object target, object?[] args)
    {
        try
        {
            _invoker.Invoke(target, args.AsSpan(0, Slots.Length));
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            // The method's own exception, as if it had been called directly.
            ExceptionDispatchInfo.Throw(e.InnerException);
            throw;
        }
    }

    public override string ToString() => $"{DeclaringType.Name}.{Name}";
}
