using Jibworks.Core.Mvc;

namespace Jibworks.Wheel;

/// <summary>One wheel of a base: nothing of its own but its unit's life.</summary>
public sealed class WheelController : ADeathController
{
    public WheelModel Model { get; private set; } = null!;

    public void Construct(WheelModel model) => Model = model;
}
