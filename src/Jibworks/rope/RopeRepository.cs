using Jibworks.Core.Repositories;

namespace Jibworks.Rope;

/// <summary>Every rope of the garage, in the order they were made.</summary>
public sealed class RopeRepository : ARepository<RopeController> { }
