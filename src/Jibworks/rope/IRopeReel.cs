using Jibworks.Engine.Physics;

namespace Jibworks.Rope;

/// <summary>
/// What winds a rope onto a drum in a level: the bones wound on (from the first) take no part until they are paid
/// out again, and one joint carries the rope's pull from the first free bone to the drum.
/// </summary>
public interface IRopeReel
{
    /// <summary>How many bones, from the first, are wound onto the drum.</summary>
    int Wound { get; }

    /// <summary>The joint that carries the rope's pull to the drum.</summary>
    Joint2D Joint { get; }
}
