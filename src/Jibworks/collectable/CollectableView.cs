using Jibworks.Core.Mvc;

namespace Jibworks.Collectable;

/// <summary>A collectable in the stage; it goes when collected.</summary>
public class CollectableView : ADeathView<CollectableController>
{
}
