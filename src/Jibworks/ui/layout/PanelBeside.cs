using System.Numerics;
using Jibworks.Engine.Input;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;

namespace Jibworks.Ui.Layout;

/// <summary>
/// Keeps a small panel beside what was tapped (a part's footprint, a bone, a spring), never over it and never over
/// a control, on screen. It works again only when what it is given has moved, so a panel that follows its part
/// every frame costs next to nothing while the view stands still.
/// </summary>
public sealed class PanelBeside
{
    public const float Gap = 6;

    private static readonly Vector2[] AroundBox = { new(0, 1), new(0, -1), new(1, 0), new(-1, 0) };

    private readonly List<ScreenControl> _found = new();
    private readonly List<RectangleF> _controls = new();
    private readonly Vector2[] _directions = new Vector2[4];
    private readonly Func<RectangleF, bool> _overTarget;
    private RectangleF _box;
    private Vector2 _from, _to;
    private float _width;
    private bool _isBox;
    private (RectangleF Box, Vector2 From, Vector2 To, float Width, Vector2 Size, int W, int H) _last;
    private RectangleF _placed;

    public PanelBeside() => _overTarget = OverTarget;

    /// <summary>Beside a rectangle on screen (a part): below it first, then above, right, left.</summary>
    public RectangleF BesideBox(RectangleF box, Vector2 size, Canvas canvas)
    {
        _isBox = true;
        _box = box;
        return Place((box.X + box.Width * 0.5f, box.Y + box.Height * 0.5f), size, canvas, AroundBox);
    }

    /// <summary>
    /// Beside a thick segment on screen (a spring; a bone is one of no length): to either side of it first, then
    /// past its ends.
    /// </summary>
    public RectangleF BesideSegment(Vector2 from, Vector2 to, float width, Vector2 size, Canvas canvas)
    {
        _isBox = false;
        _from = from;
        _to = to;
        _width = width;
        var along = to - from;
        if (along.LengthSquared() < 1f)
        {
            _directions[0] = new Vector2(1, 0);
            _directions[1] = new Vector2(-1, 0);
            _directions[2] = new Vector2(0, 1);
            _directions[3] = new Vector2(0, -1);
        }
        else
        {
            along = Vector2.Normalize(along);
            // The side to the right of the screen first (or below, for an upright spring).
            var normal = new Vector2(-along.Y, along.X);
            if (normal.X < -1e-3f || (MathF.Abs(normal.X) <= 1e-3f && normal.Y < 0)) normal = -normal;
            _directions[0] = normal;
            _directions[1] = -normal;
            _directions[2] = along;
            _directions[3] = -along;
        }
        return Place(((from.X + to.X) * 0.5f, (from.Y + to.Y) * 0.5f), size, canvas, _directions);
    }

    private RectangleF Place((float X, float Y) anchor, Vector2 size, Canvas canvas, Vector2[] directions)
    {
        var key = (_isBox ? _box : default, _from, _to, _width, size, Screen.Width, Screen.Height);
        if (key == _last && _placed.Width > 0) return _placed;
        _last = key;
        _controls.Clear();
        ScreenControl.Collect(canvas.SceneObject, _found, _controls);
        var screen = new RectangleF(0, 0, Screen.Width, Screen.Height);
        float scale = canvas.ScaleFactor;
        _placed = ScreenLayout.PlaceBeside(new Vector2(anchor.X, anchor.Y), size, _overTarget, directions, screen, _controls,
            Gap * scale, MathF.Max(screen.Width, screen.Height));
        return _placed;
    }

    private bool OverTarget(RectangleF r) =>
        _isBox ? ScreenLayout.Overlaps(r, _box) : ScreenLayout.SegmentOverlaps(r, _from, _to, _width);
}
