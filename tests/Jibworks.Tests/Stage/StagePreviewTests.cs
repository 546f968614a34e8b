/*
 * Opens stages in the preview scene without a window and checks what is drawn and how the camera
 * moves. Keys are set on the runtime's raw input, the runtime is stepped by hand at 60 frames a
 * second, and SceneRenderer draws into a CountingDrawSink that the asserts read. Screen's size is
 * static, so each test sets it before creating its runtime, and shuts the runtime down in a
 * finally block even when an assert fails.
 */
using Jibworks.Art;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Input;
using Jibworks.Engine.Rendering;
using Jibworks.Stage.Maps;
using Jibworks.Stage.Preview;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Stage;

public class StagePreviewTests
{
    // The proving ground is laid out in code (flat ground, a slope and a step for trying cranes), not from a map.
    public static TheoryData<StageType> Stages =>
        new(Enum.GetValues<StageType>().Where(s => s != StageType.Undefined && s != StageType.ProvingGround));

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_stage_opens_headless_with_its_ground_and_background_and_the_keys_tour_it(StageType stage)
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        var runtime = TestRuntime.Create();
        try
        {
            Assert.True(StagePreviewScene.OpenFromAssets(runtime, AssetLocator.AssetsFolder(), stage.ToString()));
            runtime.Run(3, 1f / 60f);
            var camera = Camera.Main!;
            var map = runtime.ActiveScene!.FindFirst<StagePreviewCamera>()!.Map;
            var sink = new CountingDrawSink { Record = true };
            SceneRenderer.Render(runtime.ActiveScene, sink);
            Assert.True(sink.MeshDraws > 0, "no ground drawn at the start");
            // The sky sprite's name is built from the map's mood, so this also shows that the
            // background belongs to the stage that was opened.
            Assert.Contains(sink.Records, r => r.Kind == DrawKind.Sprite && r.Name == $"Bg_Sky_{map.Mood}");

            var start = camera.Transform.Position;
            var tour = runtime.ActiveScene.FindFirst<StagePreviewCamera>()!;
            // With a single stop there is nowhere to go, and the camera would rightly stay where
            // it is.
            if (tour.Stops.Count > 1)
            {
                // The key is down for one frame and up for the next, which makes a single press,
                // so the tour moves on by one stop.
                runtime.RawInput.SetKey(Key.N, true);
                runtime.Run(1, 1f / 60f);
                runtime.RawInput.SetKey(Key.N, false);
                runtime.Run(1, 1f / 60f);
                Assert.NotEqual(start.X, camera.Transform.Position.X);
            }
            var (min, max) = camera.ViewBounds;
            // A view wider than the camera bounds cannot fit inside them, so such a stage passes
            // on width alone. Otherwise both edges must lie within, give or take a thousandth for
            // rounding.
            Assert.True(map.CameraBounds.Size.X < max.X - min.X || (min.X >= map.CameraBounds.Min.X - 1e-3f && max.X <= map.CameraBounds.Max.X + 1e-3f),
                $"view {min.X}..{max.X} leaves the camera bounds {map.CameraBounds}");
        }
        finally
        {
            runtime.Shutdown();
        }
    }

    [Fact]
    public void Drawing_a_stage_while_the_camera_pans_over_it_allocates_nothing()
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        var runtime = TestRuntime.Create();
        try
        {
            // The longest stage, panned across its ground, background layers and decor.
            Assert.True(StagePreviewScene.OpenFromAssets(runtime, AssetLocator.AssetsFolder(), nameof(StageType.UpsAndDowns)));
            var sink = new CountingDrawSink();
            // The key is never released, so the camera is told to pan in the warm-up frames and
            // the measured ones alike.
            runtime.RawInput.SetKey(Key.Right, true);
            void Frame()
            {
                runtime.Tick(1f / 60f);
                SceneRenderer.Render(runtime.ActiveScene, sink);
            }
            // Ten frames go by unmeasured, so that what is allocated once at the start, such as
            // buffers growing to size, does not count.
            for (int f = 0; f < 10; f++) Frame();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int f = 0; f < 120; f++) Frame();
            // The counter covers this thread alone, which is the one that ticks and renders here.
            // The 120 frames stand for two seconds of panning.
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // Guards against an empty pass: drawing nothing would allocate nothing too.
            Assert.True(sink.MeshDraws > 0);
            Assert.Equal(0, allocated);
        }
        finally
        {
            runtime.Shutdown();
        }
    }
}
