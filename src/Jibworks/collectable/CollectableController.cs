using Jibworks.Core.Mvc;

namespace Jibworks.Collectable;

/// <summary>A collectable's life: it ends when it is collected.</summary>
public sealed class CollectableController : ADeathController
{
}
