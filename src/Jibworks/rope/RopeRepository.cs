using Jibworks.Core.Repositories;
using Jibworks.Core.Types;

namespace Jibworks.Rope;

/// <summary>Every rope of the garage, in the order they were made.</summary>
public sealed class RopeRepository : ARepository<RopeController>
{
    /// <summary>True while <see cref="DieAll"/> runs: the ropes going then are not sold back.</summary>
    public bool IsClearing { get; private set; }

    /// <summary>
    /// Remove every rope, silently and without refunds (the garage's clear and load). Call it before the parts
    /// die: a winch that goes first takes its ropes with it as a removal, which refunds them.
    /// </summary>
    public void DieAll()
    {
        IsClearing = true;
        try
        {
            GoCopied(static rope => rope.Die(DeathReason.Silent));
            Clear();
        }
        finally
        {
            IsClearing = false;
        }
    }
}
