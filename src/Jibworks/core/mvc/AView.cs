using Jibworks.Engine.Core;

namespace Jibworks.Core.Mvc;

/// <summary>A scene-side behaviour bound to one controller of its unit.</summary>
public abstract class AView<TController> : Behaviour, IView
{
    public TController Controller { get; private set; } = default!;

    public void Construct(TController controller) => Controller = controller;
}
