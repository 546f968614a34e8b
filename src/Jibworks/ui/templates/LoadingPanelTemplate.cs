/*
 * Builds the loading screen's object tree in one pass: a full-screen tinted root, a fixed 520 by
 * 150 box centred on it, and a caption and bar inside the box. The bar is handed to the
 * SceneLoaderView on the root, which is the only link between the view and these visuals.
 */
using System.Numerics;
using Jibworks.Core.Scenes;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Ui.Kit;

namespace Jibworks.Ui.Templates;

/// <summary>The loading panel: a dimmed screen with a framed bar in the middle.</summary>
internal static class LoadingPanelTemplate
{
    public static SceneObject Build()
    {
        var root = UiKit.TemplateRoot("LoadingPanel", new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        // With the anchors on opposite corners, the zero size passed above means no margin, so the
        // tint covers the whole parent.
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
}
