namespace Jibworks.Engine.Composition;

/// <summary>How a parameter is filled.</summary>
internal enum SlotKind
{
    /// <summary>One object, looked up in the container and then its parents.</summary>
    Single,

    /// <summary>Every member of the building container that is an element (T[], IEnumerable, IReadOnlyList).</summary>
    All,

    /// <summary>The container doing the building.</summary>
    Container,
}
