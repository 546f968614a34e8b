using Jibworks.Engine.Core;
using Jibworks.Engine.Ui;
using Jibworks.Manufacture.History;
using Jibworks.Ui.Kit;

namespace Jibworks.Manufacture.Ui;

/// <summary>
/// The storage row's Undo or Redo button: a step back or forward in the garage's history, greyed out while there
/// is none to take.
/// </summary>
public sealed class HistoryBtn : Behaviour
{
    private bool _isRedo;
    private GarageHistory? _history;
    private Button _button = null!;
    private Text? _label;

    public void Author(bool isRedo) => _isRedo = isRedo;

    public void Construct(GarageHistory history)
    {
        _history = history;
        _button = GetComponent<Button>()!;
        _label = SceneObject.Find("Label")?.GetComponent<Text>();
        _button.OnClick += Step;
        history.OnChanged += Refresh;
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (_history != null) _history.OnChanged -= Refresh;
    }

    private void Step()
    {
        if (_isRedo) _history?.Redo();
        else _history?.Undo();
    }

    private void Refresh()
    {
        if (_history == null) return;
        bool can = _isRedo ? _history.CanRedo : _history.CanUndo;
        _button.Interactable = can;
        if (_label != null) _label.Color = can ? UiKit.TextDark : UiKit.TextDark.WithAlpha(0.45f);
    }
}
