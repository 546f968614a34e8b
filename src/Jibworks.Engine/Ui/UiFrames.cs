using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Input;

namespace Jibworks.Engine.Ui;

/// <summary>
/// Frames computed on demand by walking up to the canvas (game code asking for a size or a screen rectangle).
/// The per-frame walk of a canvas computes them top-down instead, once per element.
/// </summary>
internal static class UiFrames
{
    public static RectFrame Of(SceneObject obj)
    {
        var canvas = obj.GetComponent<Canvas>();
        if (canvas != null && canvas.Enabled && canvas.IsRootCanvas) return canvas.RootFrame();
        var parent = obj.Transform.Parent;
        var parentFrame = parent == null ? ScreenFrame() : Of(parent.SceneObject);
        var rt = obj.GetComponent<RectTransform>();
        return rt != null ? rt.ComputeFrame(parentFrame) : parentFrame;
    }

    public static RectFrame ParentFrame(SceneObject obj)
    {
        var parent = obj.Transform.Parent;
        return parent == null ? ScreenFrame() : Of(parent.SceneObject);
    }

    /// <summary>What an element outside any canvas lies in: the window at one pixel per unit.</summary>
    public static RectFrame ScreenFrame()
    {
        var size = new Vector2(Math.Max(1, Screen.Width), Math.Max(1, Screen.Height));
        return new RectFrame(size, -size * 0.5f, Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(size * 0.5f));
    }

    public static Canvas? FindCanvas(SceneObject obj)
    {
        Canvas? found = null;
        for (var t = obj.Transform; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<Canvas>() is { Enabled: true } c) found = c;
        return found;
    }
}
