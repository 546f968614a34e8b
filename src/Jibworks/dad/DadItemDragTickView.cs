using Jibworks.Core.Mvc;
using Jibworks.Engine.Core;

namespace Jibworks.Dad;

/// <summary>Gives the part's drag controller its frame tick.</summary>
public sealed class DadItemDragTickView : AView<DadItemDragController>
{
    protected override void Update() => Controller.Tick();
}
