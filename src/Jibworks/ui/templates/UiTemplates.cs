using System.Numerics;
using Jibworks.Core.Scenes;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;
using Jibworks.Ui.Kit;

namespace Jibworks.Ui.Templates;

/// <summary>The authored panels every scene can ask the panel registry for.</summary>
public static class UiTemplates
{
    public static readonly Prefab<SceneLoaderView> LoadingPanel = new("LoadingPanel", BuildLoadingPanel);
    public static readonly Prefab<MsgPanelView> MsgPanel = new("MsgPanel", BuildMsgPanel);

    public static Prefab[] All => new Prefab[] { LoadingPanel, MsgPanel };

    private static SceneObject BuildLoadingPanel()
    {
        var root = UiKit.TemplateRoot("LoadingPanel", new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        root.AnchorMin = Vector2.Zero;
        root.AnchorMax = Vector2.One;
        UiKit.Image(root, null, new Color(0.06f, 0.07f, 0.09f, 0.72f));
        var box = UiKit.Anchored(root.Transform, "Box", new Vector2(0.5f), Vector2.Zero, new Vector2(520, 150));
        UiKit.Image(box, "Ui_Panel");
        UiKit.Label(box.Transform, "LoadingTxt", "Loading…", 30, UiKit.TextLight, TextAnchor.MiddleCenter,
            new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -44), new Vector2(-60, 44), bold: true);
        var bar = UiKit.Bar(box.Transform, "LoadingSlider", new Vector2(0.5f, 0), new Vector2(0, 46), new Vector2(420, 30));
        var view = root.SceneObject.AddComponent<SceneLoaderView>();
        view.Author(bar);
        return root.SceneObject;
    }

    private static SceneObject BuildMsgPanel()
    {
        var anchor = new Vector2(0.5f, 1f);
        var root = UiKit.TemplateRoot("MsgPanel", anchor, new Vector2(0, -18), new Vector2(760, 96));
        UiKit.Image(root, "Ui_MessagePanel");
        var text = UiKit.FillLabel(root.Transform, "MsgTxt", string.Empty, 24, UiKit.TextLight, TextAnchor.MiddleLeft, inset: 0);
        text.RectTransform.Stretch(40, 12, 28, 12);
        text.Wrap = true;
        text.BestFit = true;
        text.MinSize = 14;
        text.MaxSize = 24;
        var button = root.SceneObject.AddComponent<Button>();
        button.Transition = SelectableTransition.None;
        var view = root.SceneObject.AddComponent<MsgPanelView>();
        view.Author(text, button);
        root.SceneObject.SetActive(false);
        return root.SceneObject;
    }
}
