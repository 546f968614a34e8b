namespace Jibworks.Engine.Serialization;

/// <summary>
/// An enum field (or array of enums) whose number is read and written as it stands even when the enum does not
/// define it. For records whose own reader judges each value, so that one unknown number leaves out only the entry
/// that holds it (a part of a build) instead of making the whole record unreadable.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public sealed class AnyEnumNumberAttribute : Attribute
{
}
