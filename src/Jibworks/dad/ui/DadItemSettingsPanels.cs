using Jibworks.Cameras;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Ui;
using Jibworks.Ui;

namespace Jibworks.Dad.Ui;

/// <summary>
/// The garage's one item settings panel: a tap on a part opens it under that part (closing any other), a tap on
/// empty space, the start of a drag or a creator showing closes it. The open panel's part blinks.
/// </summary>
public sealed class DadItemSettingsPanels : IDadItemSettingsPanels, IInitializable, IDisposable
{
    private readonly DiContainer _container;
    private readonly Canvas _canvas;
    private readonly DadItemSettingsUiObserver _observer;
    private readonly DadModel _dadModel;
    private readonly CameraMouseInteractionView? _pointer;
    private DadItemSettingsUi? _panel;

    public DadItemSettingsPanels(DiContainer container, Canvas canvas, DadItemSettingsUiObserver observer, DadModel dadModel,
        CameraMouseInteractionView? pointer = null)
    {
        _container = container;
        _canvas = canvas;
        _observer = observer;
        _dadModel = dadModel;
        _pointer = pointer;
        // Made with the garage, hidden, so it sits on the canvas above the parts list and below the dialogs.
        _panel = _container.InstantiatePrefab(DadItemSettingsUiTemplate.Create(), _canvas.Transform, active: false)
            .GetComponent<DadItemSettingsUi>();
        _panel!.OnEscape += HideOpen;
    }

    public DadItemSettingsUi? Panel => _panel;

    public DadItemSettingsUiController? OpenPart => _panel?.IsOpen == true ? _panel.Part : null;

    public void Initialize()
    {
        if (_pointer != null) _pointer.OnVoidMouseUp += HideOpen;
        _dadModel.OnBeginDrag += OnBeginDrag;
    }

    public void Dispose()
    {
        if (_pointer != null) _pointer.OnVoidMouseUp -= HideOpen;
        _dadModel.OnBeginDrag -= OnBeginDrag;
    }

    public void Toggle(DadItemSettingsUiController part)
    {
        if (OpenPart == part) Hide(part);
        else Show(part);
    }

    public void Show(DadItemSettingsUiController part)
    {
        HideOpen();
        _panel!.Open(part);
        part.Highlight.SetHighlighted(true);
        _observer.Show(part.Item);
    }

    public void Hide(DadItemSettingsUiController part)
    {
        if (OpenPart != part) return;
        _panel!.Close();
        part.Highlight.SetHighlighted(false);
        _observer.Hide(part.Item);
    }

    public void Forget(DadItemSettingsUiController part) => Hide(part);

    private void HideOpen()
    {
        var open = OpenPart;
        if (open != null) Hide(open);
    }

    private void OnBeginDrag(DadItemController _) => HideOpen();
}
