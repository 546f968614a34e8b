using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Ui;
using Jibworks.Ui.Kit;
using Jibworks.Ui.Templates;

namespace Jibworks.Dad.Ui;

/// <summary>The statistics dialog of a part type, opened from the parts list.</summary>
public static class DadItemStatsDlgTemplate
{
    public const float Width = 460;

    /// <summary>The list's distance from the right edge, and the space between the list and the dialog.</summary>
    private const float ListMargin = 14, Gap = 16;

    public static Prefab<DadItemStatsDlg> Create() => new("DadItemStatsDlg", Build);

    private static SceneObject Build()
    {
        var dlg = UiTemplates.Dialog("DadItemStatsDlg", "Part Statistics", new Vector2(Width, 440));
        // Beside the parts list rather than over the whole garage, and without the screen shade: the list stays
        // usable, so a tap on another entry shows that part and a second tap on the same entry closes it.
        dlg.Root.SetAnchors(new Vector2(1, 0.5f), new Vector2(1, 0.5f));
        dlg.Root.AnchoredPosition = new Vector2(-(CranePartDadItemsListTemplate.Width + ListMargin + Gap + Width * 0.5f), 0);
        dlg.Root.SceneObject.Find("Shade")?.SetActive(false);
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
