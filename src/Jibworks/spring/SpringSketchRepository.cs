using Jibworks.Core.Repositories;

namespace Jibworks.Spring;

/// <summary>Every spring of the garage, in the order they were made.</summary>
public sealed class SpringSketchRepository : ARepository<SpringSketchController> { }
