using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Ui;
using Jibworks.Ui.Kit;
using Jibworks.Ui.Templates;

namespace Jibworks.Dad.Ui;

/// <summary>The statistics dialog of a part type, opened from the parts list.</summary>
public static class DadItemStatsDlgTemplate
{
    public static Prefab<DadItemStatsDlg> Create() => new("DadItemStatsDlg", Build);

    private static SceneObject Build()
    {
        var dlg = UiTemplates.Dialog("DadItemStatsDlg", "Part Statistics", new Vector2(520, 400));
        var stats = dlg.AddBodyText("StatsTxt", "", 24);
        stats.Wrap = true;
        var ok = dlg.AddButton("OkBtn", "OK", 200, "Icon_Check");
        var view = dlg.Root.SceneObject.AddComponent<DadItemStatsDlg>();
        view.AuthorDialog(isOpened: false, hideBtn: dlg.CloseBtn);
        view.Author(stats);
        ok.OnClick += () => view.Hide(false);
        return dlg.Root.SceneObject;
    }
}
