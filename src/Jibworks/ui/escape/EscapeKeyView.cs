using Jibworks.Engine.Core;
using Jibworks.Engine.Input;
using Jibworks.Engine.Ui;

namespace Jibworks.Ui.Escape;

/// <summary>
/// Escape closes the dialog or panel opened last, wherever one is open; with none open the scene's own answer runs
/// (the garage's pause dialog). The pad's Start does the same while the interface does not hold the pad (with a
/// dialog open the pad's B and Start close it through its focus scope). One per scene with an interface.
/// </summary>
public sealed class EscapeKeyView : Behaviour
{
    private readonly List<IEscapeClosable> _found = new();

    /// <summary>What Escape does when nothing is open to close.</summary>
    public Action? WhenNothingOpen { get; set; }

    protected override void Update()
    {
        bool escape = Input.GetKeyDown(Key.Escape) || (Input.GetPadButtonDown(PadButton.Start) && !UiFocus.HoldsPad);
        // A field being typed into takes Escape for itself (it stops the typing).
        if (!escape || TextField.AnyEditing) return;
        if (!CloseTop()) WhenNothingOpen?.Invoke();
    }

    /// <summary>Close the newest open dialog or panel; false when none is open.</summary>
    public bool CloseTop()
    {
        var scene = SceneObject.Scene;
        if (scene == null) return false;
        _found.Clear();
        scene.FindAll(_found);
        IEscapeClosable? top = null;
        foreach (var c in _found)
            if (c.IsOpenForEscape && (top == null || c.OpenedAt > top.OpenedAt)) top = c;
        _found.Clear();
        top?.CloseByEscape();
        return top != null;
    }
}
