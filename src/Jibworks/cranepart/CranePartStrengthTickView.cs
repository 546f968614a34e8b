using Jibworks.Core.Mvc;
using Jibworks.Engine.Core;

namespace Jibworks.CranePart;

/// <summary>Gives the part's strain check its tick once per frame, after the frame's updates.</summary>
public sealed class CranePartStrengthTickView : Behaviour, IView
{
    private CranePartStrengthController _controller = null!;

    public void Construct(CranePartStrengthController controller) => _controller = controller;

    protected override void LateUpdate() => _controller.LateTick();
}
