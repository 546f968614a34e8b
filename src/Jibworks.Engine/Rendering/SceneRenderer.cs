using Jibworks.Engine.Core;

namespace Jibworks.Engine.Rendering;

/// <summary>
/// Draws one frame of a scene into a sink: the world pass under <see cref="Camera.Main"/> (renderers back to front,
/// those outside the view skipped), then the screen pass in which the interface draws through
/// <see cref="Scene.RunDrawScreen"/>. Particle systems will join as further <see cref="Renderer"/> kinds in the same
/// sorted list, so they interleave with sprites by sorting layer and order.
/// </summary>
public static class SceneRenderer
{
    /// <summary>Renderers drawn in the last world pass.</summary>
    public static int LastDrawn { get; private set; }

    /// <summary>Renderers skipped in the last world pass because they lay outside the view.</summary>
    public static int LastCulled { get; private set; }

    /// <summary>Turn off to draw every visible renderer (debugging the culling boxes).</summary>
    public static bool Culling { get; set; } = true;

    /// <param name="screenPass">False draws the world alone, without the interface (screenshots of the game itself).</param>
    public static void Render(Scene? scene, IDrawSink sink, bool screenPass = true)
    {
        LastDrawn = LastCulled = 0;
        if (scene == null || scene.IsUnloaded) return;

        var camera = Camera.Main;
        if (camera != null && camera.IsAttached && camera.SceneObject.Scene == scene && scene.RendererCount > 0)
        {
            var (viewMin, viewMax) = camera.ViewBounds;
            var list = scene.RenderList.CollectVisible(Culling, viewMin, viewMax, out int culled);
            LastCulled = culled;
            LastDrawn = list.Length;
            sink.BeginPass(camera);
            foreach (var r in list)
            {
                try
                {
                    r.Draw(sink);
                }
                catch (Exception e)
                {
                    // One broken renderer must not blank the whole frame.
                    EngineErrors.Report(r, "Draw", e);
                }
            }
            sink.EndPass();
        }

        if (!screenPass) return;
        sink.BeginPass(null);
        try
        {
            scene.RunDrawScreen(sink);
        }
        catch (Exception e)
        {
            EngineErrors.Report(scene, "DrawScreen", e);
        }
        sink.EndPass();
    }
}
