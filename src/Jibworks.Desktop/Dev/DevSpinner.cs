using Jibworks.Engine.Core;
using Jibworks.Engine.Timing;

namespace Jibworks.Desktop.Dev;

/// <summary>Turns its object at a steady rate, so the test scene shows that frames advance.</summary>
internal sealed class DevSpinner : Behaviour
{
    public float DegreesPerSecond { get; set; } = 45f;

    protected override void Update() => Transform.LocalRotation += DegreesPerSecond * Time.DeltaTime;
}
