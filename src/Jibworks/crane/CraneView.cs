using Jibworks.Core.Mvc;

namespace Jibworks.Crane;

/// <summary>The crane root in the scene: every part, rope and spring of the crane is under it.</summary>
public sealed class CraneView : AView<CraneController>
{
}
