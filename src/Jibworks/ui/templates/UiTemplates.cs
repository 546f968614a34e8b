using System.Numerics;
using Jibworks.Core.Scenes;
using Jibworks.Engine.Core;

namespace Jibworks.Ui.Templates;

/// <summary>The authored panels every scene can ask the panel registry for, and the shared dialog style.</summary>
public static class UiTemplates
{
    public static readonly Prefab<SceneLoaderView> LoadingPanel = new("LoadingPanel", LoadingPanelTemplate.Build);
    public static readonly Prefab<MsgPanelView> MsgPanel = new("MsgPanel", MsgPanelTemplate.Build);
    public static readonly Prefab<FlyingPromptView> FlyingPrompt = new("FlyingPrompt", FlyingPromptTemplate.Build);
    public static readonly Prefab<SettingsDlg> SettingsDlg = new("SettingsDlg", SettingsDlgTemplate.Build);
    public static readonly Prefab<ControlsDlg> ControlsDlg = new("ControlsDlg", ControlsDlgTemplate.Build);

    /// <summary>The pointer arrow; made by its factory, not by the registry.</summary>
    public static readonly Prefab<PointerView> Pointer = new("Pointer", PointerTemplate.Build);

    /// <summary>The registry's templates, in the order it searches them.</summary>
    public static Prefab[] All => new Prefab[] { LoadingPanel, MsgPanel, FlyingPrompt, SettingsDlg, ControlsDlg };

    /// <summary>
    /// A dialog in the game's style: the framed panel with its title, a body to fill, a close button in the corner
    /// and a row for the dialog's buttons. Add the <see cref="DlgView"/> (or a dialog derived from it) to the root.
    /// </summary>
    public static DialogParts Dialog(string name, string title, Vector2 size, bool closeButton = true) =>
        DialogTemplate.Build(name, title, size, closeButton);
}
