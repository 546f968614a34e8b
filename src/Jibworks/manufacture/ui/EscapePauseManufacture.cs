using Jibworks.Engine.Core;
using Jibworks.Engine.Input;
using Jibworks.Engine.Ui;

namespace Jibworks.Manufacture.Ui;

/// <summary>
/// Escape (or the pad's Start, while no dialog holds the pad) opens and closes the pause dialog, as the pause button
/// does; leaving goes through its check.
/// </summary>
public sealed class EscapePauseManufacture : Behaviour
{
    private PauseManufactureDlg _pause = null!;

    public void Construct(PauseManufactureDlg pause) => _pause = pause;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape) || (Input.GetPadButtonDown(PadButton.Start) && !UiFocus.HoldsPad)) _pause.Switch();
    }
}
