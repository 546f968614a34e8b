using Jibworks.Core.Repositories;

namespace Jibworks.Spring;

/// <summary>The spring markers on screen.</summary>
public sealed class SpringInteractionPointsRepository : ARepository<SpringInteractionPointView> { }
