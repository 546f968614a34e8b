using Jibworks.Engine.Core;
using Jibworks.Engine.Ui;

namespace Jibworks.Manufacture.Ui;

/// <summary>The garage's pause button: opens and closes the pause dialog.</summary>
public sealed class OptionsManufactureBtn : Behaviour
{
    public void Construct(PauseManufactureDlg pauseDlg) => GetComponent<Button>()!.OnClick += pauseDlg.Switch;
}
