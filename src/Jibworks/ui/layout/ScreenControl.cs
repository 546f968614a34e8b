using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;

namespace Jibworks.Ui.Layout;

/// <summary>
/// Marks an interface element the player needs to reach (a button row, a list, the balance): messages, the panels
/// that open beside what was tapped, and the garage's framing of the build all stay clear of it while it is shown.
/// </summary>
public sealed class ScreenControl : Behaviour
{
    /// <summary>Bounds on screen (pixels, origin top-left) of the element and of every shown child, so a row that
    /// grows past its authored size (more buttons) still counts whole.</summary>
    public RectangleF ScreenRect
    {
        get
        {
            var rt = SceneObject.GetComponent<RectTransform>();
            if (rt == null) return default;
            var r = rt.ScreenRect;
            foreach (var child in Transform.Children)
            {
                if (!child.SceneObject.ActiveSelf) continue;
                var c = child.SceneObject.GetComponent<RectTransform>();
                if (c != null) r = ScreenLayout.Union(r, c.ScreenRect);
            }
            return r;
        }
    }

    /// <summary>The shown controls under <paramref name="root"/> (the scene's canvas), into a list kept by the caller.</summary>
    public static void Collect(SceneObject root, List<ScreenControl> found, List<RectangleF> into)
    {
        found.Clear();
        root.GetComponentsInChildren(found);
        foreach (var c in found)
            if (c.IsActiveAndEnabled) into.Add(c.ScreenRect);
        found.Clear();
    }
}
