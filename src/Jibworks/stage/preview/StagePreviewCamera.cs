using System.Numerics;
using Jibworks.Cameras;
using Jibworks.Core.Config;
using Jibworks.Engine.Core;
using Jibworks.Engine.Input;
using Jibworks.Engine.Timing;
using Jibworks.Stage.Maps;

namespace Jibworks.Stage.Preview;

/// <summary>
/// The designer's camera over a previewed stage: the arrow keys pan, Page Up and Page Down zoom, N and B jump to the
/// next and previous place of interest (start, checkpoints, platforms, doors, final cargo), Home back to the start.
/// The view stays inside the stage's camera bounds.
/// </summary>
public sealed class StagePreviewCamera : Behaviour
{
    public const float PanSpeed = 18f;

    private readonly List<Vector2> _stops = new();
    private int _stop;

    public ICameraModel CameraModel { get; set; } = null!;

    public StageMap Map { get; set; } = null!;

    public IReadOnlyList<Vector2> Stops => _stops;

    protected override void Start()
    {
        _stops.Add(Map.Start);
        foreach (var c in Map.Checkpoints.OrderBy(c => c.Position.X)) _stops.Add(c.Position);
        foreach (var d in Map.Doors) _stops.Add(d.Opening.Center);
        foreach (var p in Map.Platforms) _stops.Add(p.Zone.Center);
        if (Map.FinalCargo != null) _stops.Add(Map.FinalCargo.Position);
        _stops.Sort((a, b) => a.X.CompareTo(b.X));
        _stop = _stops.IndexOf(Map.Start);
        MoveTo(Map.Start + new Vector2(0, 2.5f));
    }

    protected override void Update()
    {
        var move = Vector2.Zero;
        if (Input.GetKey(Key.Left)) move.X -= 1;
        if (Input.GetKey(Key.Right)) move.X += 1;
        if (Input.GetKey(Key.Up)) move.Y += 1;
        if (Input.GetKey(Key.Down)) move.Y -= 1;
        float zoom = CameraModel.Zoom;
        if (move != Vector2.Zero) MoveTo(new Vector2(CameraModel.RealPosition.X, CameraModel.RealPosition.Y) + move * PanSpeed * zoom / ConfigModel.Camera.DefZoom * Time.UnscaledDeltaTime);
        if (Input.GetKeyDown(Key.PageUp)) CameraModel.SetZoom(zoom + 1);
        if (Input.GetKeyDown(Key.PageDown)) CameraModel.SetZoom(zoom - 1);
        if (Input.GetKeyDown(Key.N)) Jump(+1);
        if (Input.GetKeyDown(Key.B)) Jump(-1);
        if (Input.GetKeyDown(Key.Home))
        {
            _stop = _stops.IndexOf(Map.Start);
            MoveTo(Map.Start + new Vector2(0, 2.5f));
        }
    }

    private void Jump(int by)
    {
        if (_stops.Count == 0) return;
        _stop = Math.Clamp(_stop + by, 0, _stops.Count - 1);
        MoveTo(_stops[_stop] + new Vector2(0, 2.5f));
    }

    /// <summary>Centre the view on <paramref name="p"/>, kept inside the camera bounds.</summary>
    public void MoveTo(Vector2 p)
    {
        var camera = CameraModel.Camera;
        float h = CameraModel.Zoom, w = h * camera.Aspect;
        var b = Map.CameraBounds;
        float x = b.Size.X <= 2 * w ? b.Center.X : Math.Clamp(p.X, b.Min.X + w, b.Max.X - w);
        float y = b.Size.Y <= 2 * h ? b.Center.Y : Math.Clamp(p.Y, b.Min.Y + h, b.Max.Y - h);
        CameraModel.SetPosition(new Vector3(x, y, 0));
    }
}
