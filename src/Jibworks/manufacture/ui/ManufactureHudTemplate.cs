/*
 * Builds the garage's HUD and its three dialogs in code. Each public factory passes a private
 * builder to a Prefab, which the installers put on the canvas. A builder lays out the controls,
 * adds the view component and hands the controls over through Author. What a click does is mostly
 * left to each view's Construct; the errors dialog's Back button is the exception and is wired
 * here.
 */
using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;
using Jibworks.Ui.Kit;
using Jibworks.Ui.Layout;
using Jibworks.Ui.Tooltip;
using Jibworks.Ui.Templates;

namespace Jibworks.Manufacture.Ui;

/// <summary>
/// The garage's own interface around the grid: the balance at the top right, the pause button at the top left,
/// the storage and history buttons at the bottom left, and the pause and errors dialogs.
/// </summary>
public static class ManufactureHudTemplate
{
    /// <summary>Buttons the storage row has room for: Save, Load, Clear, Undo and Redo.</summary>
    public const int StorageRowSlots = 5;

    /// <summary>
    /// Untyped, unlike the dialogs: the view the installer binds is the money panel, which lies
    /// below the root.
    /// </summary>
    public static Prefab Hud() => new("ManufactureHud", BuildHud);

    public static Prefab<PauseManufactureDlg> PauseDlg() => new("PauseManufactureDlg", BuildPauseDlg);

    public static Prefab<ErrorsManufactureDlg> ErrorsDlg() => new("ErrorsManufactureDlg", BuildErrorsDlg);

    public static Prefab<ClearManufactureDlg> ClearDlg() => new("ClearManufactureDlg", BuildClearDlg);

    private static SceneObject BuildHud()
    {
        var root = new SceneObject("ManufactureHud");
        var rootRt = root.AddComponent<RectTransform>();
        rootRt.Stretch();

        // The three corner values of (1, 1) tie the panel to the top right, so the negative offset
        // moves it inward by 14 each way.
        var money = UiKit.Rect(root.Transform, "MoneyPanel", Vector2.One, Vector2.One, Vector2.One, new Vector2(-14, -14), new Vector2(264, 68));
        UiKit.Image(money, "Ui_Panel");
        var coin = UiKit.Anchored(money.Transform, "Coin", new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(40, 40));
        UiKit.Image(coin, "Icon_Coin", sliced: false).RaycastTarget = false;
        // The text stays empty until MoneyPanelManufactureUi.Construct writes the balance. Best
        // fit then lets a long amount shrink from 30 down to 16.
        var moneyTxt = UiKit.Label(money.Transform, "MoneyTxt", "", 30, UiKit.TextLight, TextAnchor.MiddleLeft,
            Vector2.Zero, Vector2.One, new Vector2(34, 1), new Vector2(-88, 0), bold: true);
        moneyTxt.BestFit = true;
        moneyTxt.MinSize = 16;
        moneyTxt.MaxSize = 30;
        money.SceneObject.AddComponent<MoneyPanelManufactureUi>().Author(moneyTxt);
        // Marks the area as taken: GarageViewArea collects these marks under the canvas and frames
        // the build in what is left. The pause button and the storage row carry one too.
        money.SceneObject.AddComponent<ScreenControl>();

        var pause = UiKit.IconButton(root.Transform, "OptionsManufactureBtn", "Icon_Pause", new Vector2(0, 1), new Vector2(52, -50));
        pause.SceneObject.AddComponent<OptionsManufactureBtn>();
        pause.SceneObject.AddComponent<ScreenControl>();
        pause.SceneObject.AddComponent<TooltipTrigger>().Author("Pause");

        // A slot is 132 wide: a 120 button and the 12 spacing set below. Five slots give 660,
        // while five buttons with four gaps need 648, so the row fits. Change the button width,
        // the spacing and StorageRowSlots together.
        var row = UiKit.Rect(root.Transform, "StorageBtns", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(16, 16), new Vector2(StorageRowSlots * 132, 60));
        row.SceneObject.AddComponent<ScreenControl>();
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 12;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        // The layout group places the buttons, so their own position is left at zero and the order
        // of these lines is the order in the row.
        UiKit.TextButton(row.Transform, "StorageSaveBtn", "Save", new Vector2(0.5f), Vector2.Zero, new Vector2(120, 56)).SceneObject.AddComponent<StorageSaveBtn>();
        UiKit.TextButton(row.Transform, "StorageLoadBtn", "Load", new Vector2(0.5f), Vector2.Zero, new Vector2(120, 56)).SceneObject.AddComponent<StorageLoadBtn>();
        UiKit.TextButton(row.Transform, "StorageClearBtn", "Clear", new Vector2(0.5f), Vector2.Zero, new Vector2(120, 56)).SceneObject.AddComponent<StorageClearBtn>();
        HistoryButton(row.Transform, "UndoBtn", "Undo", "Undo (Ctrl+Z)", isRedo: false);
        HistoryButton(row.Transform, "RedoBtn", "Redo", "Redo (Ctrl+Y)", isRedo: true);
        // One component on the root serves both directions, so the shortcuts hang on neither
        // button.
        root.AddComponent<HistoryKeys>();
        Library.Ui.BuildLibraryPanelTemplate.Button(root.Transform);
        return root;
    }

    /// <summary>
    /// Undo and Redo differ in behaviour only by the flag, with which HistoryBtn picks both the
    /// step and the test for greying out. It is set here because the first Refresh, in Construct,
    /// already reads it.
    /// </summary>
    private static void HistoryButton(Transform row, string name, string label, string tip, bool isRedo)
    {
        var button = UiKit.TextButton(row, name, label, new Vector2(0.5f), Vector2.Zero, new Vector2(120, 56));
        button.SceneObject.AddComponent<HistoryBtn>().Author(isRedo);
        button.SceneObject.AddComponent<TooltipTrigger>().Author(tip);
    }

    private static SceneObject BuildPauseDlg()
    {
        var dlg = UiTemplates.Dialog("PauseManufactureDlg", "Pause", new Vector2(560, 330));
        dlg.AddBodyText("InfoTxt", "Your crane is saved as you build it.", 24);
        var back = dlg.AddButton("BackBtn", "Back", 200, "Icon_Back");
        var menu = dlg.AddButton("MainMenuBtn", "Main Menu", 240);
        var view = dlg.Root.SceneObject.AddComponent<PauseManufactureDlg>();
        view.AuthorDialog(isOpened: false, hideBtn: dlg.CloseBtn);
        // The menu button goes first although Back was added first. Both are plain Buttons, so a
        // swap would compile and exchange leaving with staying.
        view.Author(menu, back);
        return dlg.Root.SceneObject;
    }

    private static SceneObject BuildClearDlg()
    {
        var dlg = UiTemplates.Dialog("ClearManufactureDlg", "Clear", new Vector2(560, 300));
        var text = dlg.AddBodyText("QuestionTxt", ManufactureMessages.ClearQuestion, 24);
        text.Wrap = true;
        var back = dlg.AddButton("ClearBackBtn", "Back", 200, "Icon_Back");
        var confirm = dlg.AddButton("ClearConfirmBtn", "Clear", 200, "Icon_Remove");
        var view = dlg.Root.SceneObject.AddComponent<ClearManufactureDlg>();
        view.AuthorDialog(isOpened: false, hideBtn: dlg.CloseBtn);
        // Confirm comes before back here; swapped, the Back button would clear the garage.
        view.Author(confirm, back);
        return dlg.Root.SceneObject;
    }

    private static SceneObject BuildErrorsDlg()
    {
        // Short enough to stay clear of the message panel along the top of the screen.
        var dlg = UiTemplates.Dialog("ErrorsManufactureDlg", "Check your crane", new Vector2(760, 520));
        // Empty until ShowErrors fills it. The list varies in length, so it wraps and starts at
        // the top left.
        var text = dlg.AddBodyText("ErrorsTxt", "", 22);
        text.Wrap = true;
        text.Alignment = TextAnchor.UpperLeft;
        // The message ends on a question: staying is an answer too, not only the corner cross.
        var back = dlg.AddButton("BackBtn", "Back", 200, "Icon_Back");
        var menu = dlg.AddButton("MainMenuBtn", "Main Menu", 240);
        var view = dlg.Root.SceneObject.AddComponent<ErrorsManufactureDlg>();
        view.AuthorDialog(isOpened: false, hideBtn: dlg.CloseBtn);
        view.Author(text, menu);
        // Wired here because this view's Author takes only the text and the menu button; the other
        // two dialogs wire their Back button in Construct.
        back.OnClick += () => view.Hide(false);
        return dlg.Root.SceneObject;
    }
}
