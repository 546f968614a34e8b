using Jibworks.Core.Repositories;

namespace Jibworks.Ground;

/// <summary>Every ground piece of the stage, in the map's order.</summary>
public sealed class GroundsRepository : ARepository<GroundView>
{
}
