using System.Numerics;
using Jibworks.Cameras;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Engine.Input;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;
using Jibworks.Grid;
using Jibworks.Ui.Escape;
using Jibworks.Ui.Layout;

namespace Jibworks.Dad.Ui;

/// <summary>
/// The small row of edit buttons beside the tapped part (under it where there is room): remove, scale minus and
/// plus, rotate, mirror. Buttons the part does not allow are left out. It follows the part (and the camera) every
/// frame while open, and never stands over the part or over a control.
/// </summary>
public sealed class DadItemSettingsUi : Behaviour, IEscapeClosable
{
    /// <summary>A greyed, half-clear button: the round buttons have no picture of their own for it.</summary>
    private static readonly Color DisabledTint = new(0.62f, 0.62f, 0.62f, 0.55f);

    private Button _removeBtn = null!, _minusBtn = null!, _plusBtn = null!, _rotateBtn = null!, _mirrorBtn = null!;
    private ICameraModel _camera = null!;
    private GridModel _grid = null!;
    private DadItemSettingsUiController? _part;
    private RectTransform _rt = null!;
    private readonly PanelBeside _beside = new();

    public DadItemSettingsUiController? Part => _part;

    public bool IsOpen => _part != null && SceneObject.ActiveSelf;

    /// <summary>Escape asks the panel's keeper to close it (the part stops blinking then).</summary>
    public event Action? OnEscape;

    public bool IsOpenForEscape => IsOpen;

    public long OpenedAt { get; private set; }

    public void CloseByEscape() => OnEscape?.Invoke();

    /// <summary>Authored parts; set by the template.</summary>
    public void Author(Button remove, Button minus, Button plus, Button rotate, Button mirror)
    {
        _removeBtn = remove;
        _minusBtn = minus;
        _plusBtn = plus;
        _rotateBtn = rotate;
        _mirrorBtn = mirror;
    }

    public void Construct(ICameraModel camera, GridModel grid)
    {
        _camera = camera;
        _grid = grid;
        _rt = SceneObject.GetComponent<RectTransform>()!;
        _removeBtn.OnClick += () => _part?.Remove();
        _minusBtn.OnClick += () =>
        {
            _part?.ScaleMinus();
            RefreshScaleBtns();
        };
        _plusBtn.OnClick += () =>
        {
            _part?.ScalePlus();
            RefreshScaleBtns();
        };
        _rotateBtn.OnClick += () => _part?.Rotate();
        _mirrorBtn.OnClick += () => _part?.Mirror();
    }

    public Button ScaleMinusBtn => _minusBtn;

    public Button ScalePlusBtn => _plusBtn;

    public void Open(DadItemSettingsUiController part)
    {
        _part = part;
        OpenedAt = EscapeOrder.Next();
        var p = part.Item.ActionPrinciplesModel;
        _minusBtn.SceneObject.SetActive(p.IsActionPrincipleApplied(ActionPrinciple.Scale));
        _plusBtn.SceneObject.SetActive(p.IsActionPrincipleApplied(ActionPrinciple.Scale));
        _rotateBtn.SceneObject.SetActive(p.IsActionPrincipleApplied(ActionPrinciple.Rotate));
        _mirrorBtn.SceneObject.SetActive(p.IsActionPrincipleApplied(ActionPrinciple.Mirror));
        SceneObject.SetActive(true);
        RefreshScaleBtns();
        // Its width follows the buttons it shows: measured now, so it opens where it will stay.
        UiLayout.ForceRebuild(_rt);
        Reposition();
    }

    /// <summary>
    /// A scale button that would do nothing (the part is at its smallest or largest, or the cells it would grow
    /// into are taken) is shown greyed out and ignores taps. Growing without the money stays pressable: the
    /// player is told why.
    /// </summary>
    public void RefreshScaleBtns()
    {
        var scale = _part?.Item.ScaleModel;
        if (scale == null) return;
        ShowEnabled(_minusBtn, scale.CanMinus);
        ShowEnabled(_plusBtn, scale.CanPlus);
    }

    private static void ShowEnabled(Button button, bool enabled)
    {
        button.Interactable = enabled;
        var tint = enabled ? Color.White : DisabledTint;
        if (button.TargetGraphic is { } face) face.Color = tint;
        if (button.SceneObject.Find("Icon")?.GetComponent<Image>() is { } icon) icon.Color = tint;
    }

    public void Close()
    {
        _part = null;
        SceneObject.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (_part != null) Reposition();
    }

    /// <summary>
    /// Beside the part, never over it nor over a control: under it when there is room, else above, right or left.
    /// </summary>
    public void Reposition()
    {
        var item = _part!.Item;
        var size = item.SizeModel.Size;
        var centre = _grid.GetWorldBoxCenterPos(item.PosModel.CellPos, size);
        var cam = _camera.Camera;
        var a = cam.WorldToScreen(new Vector2(centre.X - size.X * 0.5f, centre.Y - size.Y * 0.5f));
        var b = cam.WorldToScreen(new Vector2(centre.X + size.X * 0.5f, centre.Y + size.Y * 0.5f));
        var box = new RectangleF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        var canvas = _rt.Canvas;
        if (canvas == null) return;
        float scale = canvas.ScaleFactor;
        var placed = _beside.BesideBox(box, _rt.Size * scale, canvas);
        // The panel hangs from the middle of its top edge.
        _rt.AnchoredPosition = new Vector2((placed.X + placed.Width * 0.5f) / scale, (Screen.Height - placed.Y) / scale);
    }

    /// <summary>Where the panel stands on screen (pixels, origin top-left).</summary>
    public RectangleF ScreenRect => _rt.ScreenRect;
}
