using Jibworks.Engine.Input;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;
using Jibworks.Ui;
using Jibworks.Ui.Layout;

namespace Jibworks.Manufacture.Ui;

/// <summary>
/// The screen less the garage's controls and less the room kept for messages under them: the build is framed in
/// what is left, so no panel covers it and no message drops onto it.
/// </summary>
public sealed class GarageViewArea : IBuildViewArea
{
    /// <summary>Space kept between the build and the panels around it, in reference pixels.</summary>
    public const float Margin = 12;

    private readonly Canvas _canvas;
    private readonly List<ScreenControl> _found = new();
    private readonly List<RectangleF> _blocked = new();

    public GarageViewArea(Canvas canvas) => _canvas = canvas;

    public RectangleF FreeFor(float aspect)
    {
        var screen = new RectangleF(0, 0, Screen.Width, Screen.Height);
        var message = MsgPanelView.Slot(_canvas, _found, _blocked);
        _blocked.Clear();
        ScreenControl.Collect(_canvas.SceneObject, _found, _blocked);
        _blocked.Add(message);
        return ScreenLayout.BestFit(screen, _blocked, aspect, Margin * _canvas.ScaleFactor);
    }
}
