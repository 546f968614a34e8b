using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Ui.Kit;
using Jibworks.Ui.Layout;

namespace Jibworks.Creator.Ui;

/// <summary>
/// The rope and spring statistics: a small panel under the ropes and springs list, not a modal dialog, so the
/// crane stays in view and tappable while a rope or spring is laid. It is no wider than its longest row needs:
/// a rope's price tag floats over the pulley last tapped, and over the starter crane's left pulley a wider panel
/// hid the price.
/// </summary>
public static class RopeSpringStatsDlgTemplate
{
    public static Prefab<RopeSpringStatsDlg> Create() => new("RopeSpringStatsDlg", Build);

    private static SceneObject Build()
    {
        var root = UiKit.TemplateRoot("RopeSpringStatsDlg", new Vector2(0, 1), new Vector2(124, -132), new Vector2(196, 124));
        root.Pivot = new Vector2(0, 1);
        UiKit.Image(root, "Ui_Panel");
        var stats = UiKit.FillLabel(root.Transform, "StatsTxt", "", 20, UiKit.TextLight, TextAnchor.MiddleLeft, inset: 14);
        stats.Wrap = true;
        var view = root.SceneObject.AddComponent<RopeSpringStatsDlg>();
        view.AuthorDialog(isOpened: false, animate: false);
        view.Author(stats);
        // Shown while a rope or spring is laid, to be read meanwhile: nothing else opens over it.
        root.SceneObject.AddComponent<ScreenControl>();
        return root.SceneObject;
    }
}
