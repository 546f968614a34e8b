using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Ui.Templates;

namespace Jibworks.Creator.Ui;

/// <summary>The rope and spring statistics dialog, shown while a creator is.</summary>
public static class RopeSpringStatsDlgTemplate
{
    public static Prefab<RopeSpringStatsDlg> Create() => new("RopeSpringStatsDlg", Build);

    private static SceneObject Build()
    {
        var dlg = UiTemplates.Dialog("RopeSpringStatsDlg", "Statistics", new Vector2(440, 330));
        var stats = dlg.AddBodyText("StatsTxt", "", 24);
        stats.Wrap = true;
        var view = dlg.Root.SceneObject.AddComponent<RopeSpringStatsDlg>();
        view.AuthorDialog(isOpened: false, hideBtn: dlg.CloseBtn);
        view.Author(stats);
        return dlg.Root.SceneObject;
    }
}
