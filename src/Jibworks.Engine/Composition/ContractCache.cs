using System.Collections.Concurrent;

namespace Jibworks.Engine.Composition;

/// <summary>The same as <see cref="Contracts{T}"/> for types known only at run time (instances, creation arguments).</summary>
internal static class ContractCache
{
    private static readonly ConcurrentDictionary<Type, Type[]> SelfOf = new();
    private static readonly ConcurrentDictionary<Type, Type[]> InterfacesOf = new();

    public static Type[] Self(Type type) => SelfOf.GetOrAdd(type, static t => new[] { t });

    public static Type[] Interfaces(Type type) => InterfacesOf.GetOrAdd(type, static t => t.GetInterfaces());
}
