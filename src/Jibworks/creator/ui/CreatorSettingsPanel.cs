using System.Numerics;
using Jibworks.Cameras;
using Jibworks.Engine.Core;
using Jibworks.Engine.Input;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;
using Jibworks.Ui.Escape;
using Jibworks.Ui.Layout;

namespace Jibworks.Creator.Ui;

/// <summary>The small panel beside a tapped rope or spring (never over it): one remove button. It follows its owner while open.</summary>
public sealed class CreatorSettingsPanel : Behaviour, IEscapeClosable
{
    private Button _removeBtn = null!;
    private ICameraModel _camera = null!;
    private RectTransform _rt = null!;
    private ISketchSettingsOwner? _owner;
    private readonly PanelBeside _beside = new();

    public event Action? OnRemove;

    /// <summary>Escape asks the panel's keeper to close it.</summary>
    public event Action? OnEscape;

    public bool IsOpenForEscape => IsOpen;

    public long OpenedAt { get; private set; }

    public void CloseByEscape() => OnEscape?.Invoke();

    public bool IsOpen => _owner != null && SceneObject.ActiveSelf;

    public Button RemoveBtn => _removeBtn;

    public void Author(Button removeBtn) => _removeBtn = removeBtn;

    public void Construct(ICameraModel camera)
    {
        _camera = camera;
        _rt = SceneObject.GetComponent<RectTransform>()!;
        _removeBtn.OnClick += () => OnRemove?.Invoke();
    }

    public void Open(ISketchSettingsOwner owner)
    {
        _owner = owner;
        OpenedAt = EscapeOrder.Next();
        SceneObject.SetActive(true);
        Reposition();
    }

    public void Close()
    {
        _owner = null;
        SceneObject.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (_owner != null) Reposition();
    }

    /// <summary>Where the panel stands on screen (pixels, origin top-left).</summary>
    public RectangleF ScreenRect => _rt.ScreenRect;

    // Beside the spring or the tapped bone, clear of it and of the controls.
    private void Reposition()
    {
        var canvas = _rt.Canvas;
        if (canvas == null) return;
        var (from, to, width) = _owner!.PanelKeepClear;
        var cam = _camera.Camera;
        var a = cam.WorldToScreen(new Vector2(from.X, from.Y));
        var b = cam.WorldToScreen(new Vector2(to.X, to.Y));
        float pixelsPerUnit = 1f / MathF.Max(1e-6f, cam.UnitsPerPixel);
        float scale = canvas.ScaleFactor;
        var placed = _beside.BesideSegment(a, b, width * pixelsPerUnit, _rt.Size * scale, canvas);
        // The panel's pivot is the middle of its left edge.
        _rt.AnchoredPosition = new Vector2(placed.X / scale, (Screen.Height - placed.Y - placed.Height * 0.5f) / scale);
    }
}
