using Jibworks.Engine.Core;
using Jibworks.Engine.Input;
using Jibworks.Manufacture.History;

namespace Jibworks.Manufacture.Ui;

/// <summary>Ctrl+Z steps back in the garage's history; Ctrl+Y and Ctrl+Shift+Z step forward.</summary>
public sealed class HistoryKeys : Behaviour
{
    private GarageHistory? _history;

    public void Construct(GarageHistory history) => _history = history;

    protected override void Update()
    {
        if (_history == null || !(Input.GetKey(Key.LeftControl) || Input.GetKey(Key.RightControl))) return;
        bool shift = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);
        if (Input.GetKeyDown(Key.Y) || (shift && Input.GetKeyDown(Key.Z))) _history.Redo();
        else if (Input.GetKeyDown(Key.Z)) _history.Undo();
    }
}
