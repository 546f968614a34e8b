using Jibworks.Core.Mvc;
using Jibworks.Engine.Core;

namespace Jibworks.Spring;

/// <summary>Gives a level spring's load check its tick every physics step.</summary>
public sealed class SpringStrengthTickView : Behaviour, IView
{
    private SpringStrengthController _controller = null!;

    public void Construct(SpringStrengthController controller) => _controller = controller;

    protected override void FixedUpdate() => _controller.FixedTick();
}
