using System.Numerics;

namespace Jibworks.Creator;

/// <summary>A rope or spring whose settings panel can be open: where the panel goes, and what its buttons do.</summary>
public interface ISketchSettingsOwner
{
    /// <summary>The world point the panel stands at (it follows it while open).</summary>
    Vector3 PanelWorldPosition { get; }

    /// <summary>The panel's remove button.</summary>
    void Remove();

    /// <summary>The panel was closed from outside (another panel opened, a tap on empty space, a creator shown).</summary>
    void OnPanelClosed();
}
