using System.Numerics;
using Jibworks.Cameras;
using Jibworks.Core.Config;
using Jibworks.Engine.Core;
using Jibworks.Engine.Input;

namespace Jibworks.Fx.Preview;

/// <summary>
/// The camera over the effects' preview: N and B step to the next and previous station close up and start its effect,
/// Space starts it again, Home shows them all. It starts on the overview.
/// </summary>
public sealed class FxPreviewCamera : Behaviour
{
    /// <summary>Close up: a station with a little of its neighbours.</summary>
    public const float CloseZoom = 3.2f;

    /// <summary>Height of the view's centre above the ground, close up.</summary>
    public const float CloseHeight = 1.2f;

    private int _station = -1;

    public ICameraModel CameraModel { get; set; } = null!;

    public FxPreviewDirector? Director { get; set; }

    /// <summary>The station in view, or −1 for the overview.</summary>
    public int Station => _station;

    protected override void Start() => Overview();

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.N)) Show(Math.Min(_station + 1, FxPreviewScene.Stations.Length - 1));
        if (Input.GetKeyDown(Key.B)) Show(Math.Max(_station - 1, 0));
        if (Input.GetKeyDown(Key.Home)) Overview();
        if (Input.GetKeyDown(Key.Space) && _station >= 0) Director?.Fire(_station);
    }

    public void Show(int station)
    {
        _station = station;
        // Closer than a level lets the player come: the camera is set directly, past the zoom limits.
        CameraModel.SetZoom(ConfigModel.Camera.MinZoom);
        CameraModel.Camera.OrthographicSize = CloseZoom;
        CameraModel.SetPosition(new Vector3(FxPreviewScene.StationX(station), CloseHeight, 0f));
        Director?.Fire(station);
    }

    public void Overview()
    {
        _station = -1;
        CameraModel.SetZoom(ConfigModel.Camera.MaxZoom);
        CameraModel.SetPosition(new Vector3(0f, 6f, 0f));
    }
}
