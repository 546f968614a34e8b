/*
 * Each nested class has a single trait that makes JsonFields.Serialize throw
 * NotSupportedException, and the write tests check that the message names it.
 */
namespace Jibworks.Tests.Serialization.Fixtures;

/// <summary>Records with fields the serializer must refuse instead of silently dropping.</summary>
public static class UnsupportedFields
{
    public sealed class WithDictionary
    {
        public Dictionary<string, int> Lookup = new();
    }

    public sealed class WithObject
    {
        public object Anything = 1;
    }

    public sealed class WithDateTime
    {
        public DateTime When;
    }

    /// <summary>
    /// A null nested record is written as its defaults, so a direct self reference would nest
    /// without end.
    /// </summary>
    public sealed class WithSelf
    {
        public WithSelf? Next;
    }

    /// <summary>
    /// Declaring this constructor removes the implicit parameterless one, so tests must create the
    /// object with an argument.
    /// </summary>
    public sealed class WithoutDefaultConstructor
    {
        public int Value;

        public WithoutDefaultConstructor(int value) => Value = value;
    }
}
