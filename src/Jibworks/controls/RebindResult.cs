namespace Jibworks.Controls;

public enum RebindOutcome
{
    /// <summary>The key was free (or already on that entry): nothing else changed.</summary>
    Bound,

    /// <summary>The key was on another entry, which took the old key of the entry rebound.</summary>
    Swapped,

    /// <summary>The key is one no action may take; nothing changed.</summary>
    Reserved,
}

/// <summary>What a rebinding did; for a swap, the entry that gave its key up.</summary>
public readonly record struct RebindResult(RebindOutcome Outcome, GameAction Other = default, int OtherSlot = 0);
