using Jibworks.Engine.Composition;

namespace Jibworks.Manufacture.Ui;

/// <summary>
/// Puts the pause, errors and clear dialogs over every other garage panel once all of them are on the canvas: the
/// panels installed after this folder's (the ropes and springs bar) would otherwise draw over the dialog and its
/// shade, and stay tappable behind it.
/// </summary>
public sealed class ManufactureDlgsInFront : IInitializable
{
    private readonly PauseManufactureDlg? _pause;
    private readonly ErrorsManufactureDlg? _errors;
    private readonly ClearManufactureDlg? _clear;

    public ManufactureDlgsInFront(PauseManufactureDlg? pause = null, ErrorsManufactureDlg? errors = null, ClearManufactureDlg? clear = null)
    {
        _pause = pause;
        _errors = errors;
        _clear = clear;
    }

    public void Initialize()
    {
        _pause?.Transform.SetAsLastSibling();
        _errors?.Transform.SetAsLastSibling();
        _clear?.Transform.SetAsLastSibling();
    }
}
