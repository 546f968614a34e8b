using Jibworks.Core.Mvc;
using Jibworks.Engine.Core;

namespace Jibworks.Rope;

/// <summary>Gives the rope's strength check its tick once per frame, after the frame's updates.</summary>
public sealed class RopeStrengthTickView : Behaviour, IView
{
    private RopeStrengthController _controller = null!;

    public void Construct(RopeStrengthController controller) => _controller = controller;

    protected override void LateUpdate() => _controller.LateTick();
}
