namespace Jibworks.Engine.Composition;

/// <summary>
/// Marks the constructor the container should use (instead of the one with the most parameters), or an extra
/// injection method besides the ones named <c>Construct</c> and <c>InheritConstruct</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Constructor | AttributeTargets.Method)]
public sealed class InjectAttribute : Attribute;
