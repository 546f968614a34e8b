using Jibworks.Core.Repositories;

namespace Jibworks.Checkpoint;

/// <summary>Every checkpoint of the stage, in the order they were made (the map's).</summary>
public sealed class CheckpointsRepository : ARepository<CheckpointController>
{
}
