using System.Numerics;

namespace Jibworks.Creator;

/// <summary>A rope or spring whose settings panel can be open: where the panel goes, and what its buttons do.</summary>
public interface ISketchSettingsOwner
{
    /// <summary>
    /// What the panel opens beside and must not cover, in world units: a spring's line from end to end, or the
    /// tapped bone of a rope (a line of no length), with its thickness. The panel follows it while open.
    /// </summary>
    (Vector3 From, Vector3 To, float Width) PanelKeepClear { get; }

    /// <summary>The panel's remove button.</summary>
    void Remove();

    /// <summary>The panel was closed from outside (another panel opened, a tap on empty space, a creator shown).</summary>
    void OnPanelClosed();
}
