using Jibworks.Engine.Core;
using Jibworks.Engine.Input;
using Jibworks.Engine.Ui;
using Jibworks.Manufacture.History;

namespace Jibworks.Manufacture.Ui;

/// <summary>Ctrl+Z steps back in the garage's history; Ctrl+Y and Ctrl+Shift+Z step forward (not while a name is typed).</summary>
public sealed class HistoryKeys : Behaviour
{
    private GarageHistory? _history;

    public void Construct(GarageHistory history) => _history = history;

    protected override void Update()
    {
        // Keys typed into a name box are the box's.
        if (_history == null || TextField.AnyEditing || !(Input.GetKey(Key.LeftControl) || Input.GetKey(Key.RightControl))) return;
        bool shift = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);
        if (Input.GetKeyDown(Key.Y) || (shift && Input.GetKeyDown(Key.Z))) _history.Redo();
        else if (Input.GetKeyDown(Key.Z)) _history.Undo();
    }
}
