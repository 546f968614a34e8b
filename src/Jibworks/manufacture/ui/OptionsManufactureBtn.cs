using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Ui;

namespace Jibworks.Manufacture.Ui;

/// <summary>The garage's pause button: opens and closes the pause dialog.</summary>
public sealed class OptionsManufactureBtn : Behaviour
{
    // The dialog is looked up on the click, not at injection: asking for it now would put it on the canvas before
    // the interface it must cover.
    public void Construct(DiContainer container) =>
        GetComponent<Button>()!.OnClick += () => container.Resolve<PauseManufactureDlg>().Switch();
}
