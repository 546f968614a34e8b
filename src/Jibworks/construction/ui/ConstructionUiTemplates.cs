/*
 * Each builder lays out a dialog with its buttons, adds the dialog's view to the root and hands
 * the buttons over through Author. The views attach the click handlers later, in Construct, so
 * what a button does is decided there.
 */
using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Ui.Templates;

namespace Jibworks.Construction.Ui;

/// <summary>The level's dialogs.</summary>
public static class ConstructionUiTemplates
{
    public const string PauseInfo = "Your progress is saved as you play.";
    public const string FinishTitle = "Stage Complete!";

    public static readonly Prefab<PauseConstructionDlg> PauseDlg = new("PauseConstructionDlg", BuildPauseDlg);

    public static readonly Prefab<FinishStageDlg> FinishDlg = new("FinishStageDlg", BuildFinishDlg);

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
        // Author takes four parameters of the same type, in its own order rather than the order
        // the buttons were added; a swap would still compile and give a button the wrong action.
        view.Author(restart, menu, garage, back);
        return dlg.Root.SceneObject;
    }

    // Made when the stage is finished and shown at once; its close button keeps playing, as "Keep Playing" does.
    private static SceneObject BuildFinishDlg()
    {
        var dlg = UiTemplates.Dialog("FinishStageDlg", FinishTitle, new Vector2(860, 400));
        // Stays empty until Construct writes the stage's summary into it.
        var summary = dlg.AddBodyText("SummaryTxt", "", 28);
        // Construct destroys this button when no stage follows, and a FocusScope on the dialog
        // then defaults to Keep Playing.
        var next = dlg.AddButton("NextBtn", "Next Stage", 250, "Icon_Play");
        var grind = dlg.AddButton("ContinueBtn", "Keep Playing", 250);
        var menu = dlg.AddButton("MainMenuBtn", "Main Menu", 230);
        var view = dlg.Root.SceneObject.AddComponent<FinishStageDlg>();
        view.AuthorDialog(isOpened: false, hideBtn: dlg.CloseBtn);
        view.Author(next, grind, menu, summary);
        return dlg.Root.SceneObject;
    }
}
