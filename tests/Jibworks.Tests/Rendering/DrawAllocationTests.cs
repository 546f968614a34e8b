/*
 * Measures that a warmed-up scene allocates no managed memory per frame while sprites, a rope
 * line, text, a screen overlay and a looping sound are all active. The local Frame function
 * changes the rope, its gradient and the sound, ticks the runtime and renders into a counting
 * sink. It runs a few times unmeasured, so that one-time buffers exist, and then under the
 * allocation counter.
 */
using System.Numerics;
using Jibworks.Core.Config;
using Jibworks.Engine.Audio;
using Jibworks.Engine.Rendering;
using Jibworks.Tests.Engine;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Rendering;

[Collection(AllocationMeasuring.Name)]
public class DrawAllocationTests
{
    [Fact]
    public void Drawing_and_sounding_a_running_scene_allocates_nothing_once_it_has_warmed_up()
    {
        var (rt, scene) = EngineTestScene.Create();
        scene.Create("Camera").AddComponent<Camera>();
        var sprite = new Sprite("box", Vector2.One, new Vector2(0.5f), SpriteBorder.None, -1, default, 100);
        for (int i = 0; i < 200; i++)
        {
            var obj = scene.Create("Box");
            obj.Transform.LocalPosition = new Vector3(i % 40 - 20, i / 40 - 2, 0); // half of them off screen
            var sr = obj.AddComponent<SpriteRenderer>();
            sr.Sprite = sprite;
            // Mixed orders and layers give the renderer a real sorting job, so sorting is part of
            // what is measured.
            sr.SortingOrder = i % 7;
            sr.SortingLayerName = i % 3 == 0 ? GameSortingLayers.Foreground : SortingLayers.Default;
        }
        var rope = scene.Create("Rope").AddComponent<LineRenderer>();
        rope.PositionCount = 60;
        rope.WidthCurve = FloatCurve.Linear(0.2f, 0.1f);
        scene.Create("Sign").AddComponent<TextRenderer>().Text = "Sign";
        var engine = scene.Create("Engine").AddComponent<AudioSource>();
        engine.Clip = new AudioClip("EngineLoop", 1.5f);
        engine.Loop = true;
        engine.Play();
        // The key arrays live outside Frame and are overwritten in place; creating them inside
        // would count as an allocation in every frame.
        var colorKeys = new GradientColorKey[8];
        var alphaKeys = new GradientAlphaKey[8];
        var sink = new CountingDrawSink();
        scene.DrawScreen += s => s.DrawText("hud", Matrix3x2.Identity, 20, Color.White, false);

        void Frame(int f)
        {
            // What a rope does every frame: move its points and re-key its load colouring.
            for (int i = 0; i < rope.PositionCount; i++) rope.SetPosition(i, new Vector2(i * 0.1f, MathF.Sin(f + i)));
            for (int k = 0; k < 8; k++)
            {
                colorKeys[k] = new GradientColorKey(new Color(1, 1 - k / 8f, 1 - k / 8f), k / 7f);
                alphaKeys[k] = new GradientAlphaKey(1, k / 7f);
            }
            rope.ColorGradient.SetKeys(colorKeys, alphaKeys);
            // What the crane's motor does: its loop follows the drive every frame.
            engine.Volume = 0.5f + 0.5f * MathF.Sin(f);
            engine.Pitch = 1f + 0.2f * MathF.Cos(f);
            rt.Tick(1f / 60f);
            SceneRenderer.Render(scene, sink);
        }

        for (int f = 0; f < 5; f++) Frame(f);
        // The frame number carries on from the warm-up, so the rope and the sound keep changing
        // during the measurement.
        int frame = 5;
        long allocated = Allocations.PerFrames(() => Frame(frame++), 60);

        Assert.Equal(0, allocated);
        Assert.True(engine.IsPlaying);
        // Zero allocations would prove little if nothing were drawn, so the last frame must have
        // both drawn and culled a good number of renderers.
        Assert.True(SceneRenderer.LastDrawn > 100 && SceneRenderer.LastCulled > 50, $"{SceneRenderer.LastDrawn} drawn, {SceneRenderer.LastCulled} culled");
    }
}
