using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Ui.Templates;

namespace Jibworks.Construction.Ui;

/// <summary>The level's dialogs.</summary>
public static class ConstructionUiTemplates
{
    public const string PauseInfo = "Your progress is saved as you play.";

    public static readonly Prefab<PauseConstructionDlg> PauseDlg = new("PauseConstructionDlg", BuildPauseDlg);

    private static SceneObject BuildPauseDlg()
    {
        var dlg = UiTemplates.Dialog("PauseConstructionDlg", "Pause", new Vector2(820, 340));
        dlg.AddBodyText("InfoTxt", PauseInfo, 24);
        var back = dlg.AddButton("BackBtn", "Back", 170, "Icon_Back");
        var restart = dlg.AddButton("RestartBtn", "Restart", 170);
        var garage = dlg.AddButton("ManufactureBtn", "Garage", 180, "Icon_Garage");
        var menu = dlg.AddButton("MainMenuBtn", "Main Menu", 210);
        var view = dlg.Root.SceneObject.AddComponent<PauseConstructionDlg>();
        view.AuthorDialog(isOpened: false, hideBtn: dlg.CloseBtn);
        view.Author(restart, menu, garage, back);
        return dlg.Root.SceneObject;
    }
}
