using Jibworks.Engine.Core;

namespace Jibworks.Engine.Ui;

/// <summary>
/// A panel whose controls the pad can walk (a dialog, a menu). While any scope is open the interface holds the pad:
/// the d-pad (or the left stick) moves the focus between the controls of the scope opened last, A works the
/// focused control and B or Start close the scope through <see cref="Cancel"/>. Controls inside a nested scope
/// belong to that scope.
/// </summary>
public sealed class FocusScope : Behaviour
{
    internal long OpenedSerial;
    internal bool WasOpen;

    /// <summary>Whether the scope counts as open; by default while it is active. A sliding-out dialog says no.</summary>
    public Func<bool>? IsOpen { get; set; }

    /// <summary>What B (and Start) do here: close the dialog, go back. Nothing when null.</summary>
    public Action? Cancel { get; set; }

    /// <summary>The control focused first when the scope opens; the top-left one when null.</summary>
    public Selectable? Default { get; set; }

    /// <summary>The control focused last in this scope, taken again when the scope comes back on top.</summary>
    internal Selectable? Remembered { get; set; }

    internal bool Open => IsActiveAndEnabled && (IsOpen?.Invoke() ?? true);

    protected override void OnEnable() => SceneObject.Scene?.Ui.Focus.Register(this);

    protected override void OnDisable() => SceneObject.Scene?.UiOrNull?.Focus.Unregister(this);
}
