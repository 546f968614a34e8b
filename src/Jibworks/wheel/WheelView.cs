using Jibworks.Core.Mvc;
using Jibworks.Core.Types;

namespace Jibworks.Wheel;

/// <summary>The root of a wheel template: which wheel it is.</summary>
public sealed partial class WheelView : ADeathView<WheelController>
{
    public WheelType WheelType { get; init; }
}
