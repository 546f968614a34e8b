using System.Numerics;
using Jibworks.Cameras;
using Jibworks.Engine.Core;
using Jibworks.Engine.Input;
using Jibworks.Engine.Ui;
using Jibworks.Ui.Escape;

namespace Jibworks.Creator.Ui;

/// <summary>The small panel beside a tapped rope or spring: one remove button. It follows its owner while open.</summary>
public sealed class CreatorSettingsPanel : Behaviour, IEscapeClosable
{
    private Button _removeBtn = null!;
    private ICameraModel _camera = null!;
    private RectTransform _rt = null!;
    private ISketchSettingsOwner? _owner;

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

    private void Reposition()
    {
        var world = _owner!.PanelWorldPosition;
        var screen = _camera.Camera.WorldToScreen(new Vector2(world.X, world.Y));
        float scale = _rt.Canvas?.ScaleFactor ?? 1f;
        _rt.AnchoredPosition = new Vector2(screen.X / scale, (Screen.Height - screen.Y) / scale);
    }
}
