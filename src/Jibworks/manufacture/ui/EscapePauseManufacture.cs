using Jibworks.Engine.Composition;
using Jibworks.Ui.Escape;

namespace Jibworks.Manufacture.Ui;

/// <summary>
/// In the garage, Escape with no dialog or panel open opens the pause dialog, as the pause button does (leaving
/// goes through its check); an open one is closed first, the pause dialog too.
/// </summary>
public sealed class EscapePauseManufacture : IInitializable
{
    private readonly PauseManufactureDlg _pause;
    private readonly EscapeKeyView? _escape;

    public EscapePauseManufacture(PauseManufactureDlg pause, EscapeKeyView? escape = null)
    {
        _pause = pause;
        _escape = escape;
    }

    public void Initialize()
    {
        if (_escape != null) _escape.WhenNothingOpen = () => _pause.Show(false);
    }
}
