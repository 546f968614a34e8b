namespace Jibworks.Engine.Composition;

/// <summary>
/// The contract lists of a type, worked out once per type: units bind the same classes over and over, and
/// asking reflection for their interfaces every time would put a scan back into unit creation. The arrays
/// are shared, so a binding that gains a contract copies its list rather than changing it.
/// </summary>
internal static class Contracts<T>
{
    public static readonly Type[] Self = { typeof(T) };

    public static readonly Type[] Interfaces = typeof(T).GetInterfaces();

    public static readonly Type[] InterfacesAndSelf = Interfaces.Prepend(typeof(T)).ToArray();
}
