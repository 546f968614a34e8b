using Jibworks.Cameras;
using Jibworks.Dad;
using Jibworks.Dad.Interaction;
using Jibworks.Dad.Ui;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Ui;
using Jibworks.Ui;

namespace Jibworks.Creator.Ui;

/// <summary>
/// The one settings panel of the garage's ropes and springs: at most one is open. It closes when another opens,
/// on a tap on empty space, when a creator is shown and when a part's panel opens; opening it closes an open
/// part's panel in turn, so the garage never shows two panels. Without an interface (tests of the logic alone)
/// only the bookkeeping runs.
/// </summary>
public sealed class CreatorSettingsPanels : IInitializable, IDisposable
{
    private readonly CameraMouseInteractionView? _pointer;
    private readonly DadItemSettingsUiObserver? _itemPanels;
    private readonly DadItemSettingsPanels? _partPanels;
    private readonly ICreatorController[] _creators;
    private readonly CreatorSettingsPanel? _panel;
    private ISketchSettingsOwner? _open;

    public CreatorSettingsPanels(DiContainer container, ICreatorController[] creators, CameraMouseInteractionView? pointer = null,
        DadItemSettingsUiObserver? itemPanels = null, Canvas? canvas = null, DadItemSettingsPanels? partPanels = null)
    {
        _creators = creators;
        _pointer = pointer;
        _itemPanels = itemPanels;
        _partPanels = partPanels;
        if (canvas != null)
        {
            _panel = container.InstantiatePrefab(CreatorSettingsPanelTemplate.Create(), canvas.Transform, active: false)
                .GetComponent<CreatorSettingsPanel>();
            _panel!.OnRemove += () => _open?.Remove();
            _panel.OnEscape += CloseOpen;
        }
    }

    public ISketchSettingsOwner? Open => _open;

    public CreatorSettingsPanel? Panel => _panel;

    public void Initialize()
    {
        if (_pointer != null) _pointer.OnVoidMouseUp += CloseOpen;
        if (_itemPanels != null) _itemPanels.OnShow += DadItemSettingsUiObserver_OnShow;
        foreach (var c in _creators) c.OnShow += CloseOpen;
    }

    public void Dispose()
    {
        if (_pointer != null) _pointer.OnVoidMouseUp -= CloseOpen;
        if (_itemPanels != null) _itemPanels.OnShow -= DadItemSettingsUiObserver_OnShow;
        foreach (var c in _creators) c.OnShow -= CloseOpen;
    }

    public void Show(ISketchSettingsOwner owner)
    {
        if (_open == owner) return;
        CloseOpen();
        CloseOpenPart();
        _open = owner;
        _panel?.Open(owner);
    }

    /// <summary>The owner closes its own panel (it is not told back).</summary>
    public void Hide(ISketchSettingsOwner owner)
    {
        if (_open != owner) return;
        _open = null;
        _panel?.Close();
    }

    private void CloseOpen()
    {
        var open = _open;
        if (open == null) return;
        Hide(open);
        open.OnPanelClosed();
    }

    private void CloseOpenPart()
    {
        var part = _partPanels?.OpenPart;
        if (part != null) _partPanels!.Hide(part);
    }

    private void DadItemSettingsUiObserver_OnShow(DadItemController _) => CloseOpen();
}
