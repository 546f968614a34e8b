namespace Jibworks.Engine.Serialization;

/// <summary>
/// Marks a non-public field that belongs in the saved record. Public fields are saved without it;
/// <see cref="NonSerializedAttribute"/> (System's) keeps a public field out.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public sealed class SerializeFieldAttribute : Attribute
{
}
