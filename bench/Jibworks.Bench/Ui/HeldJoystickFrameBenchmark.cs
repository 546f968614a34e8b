/*
 * Measures a frame in which a held pointer circles one on-screen stick while a second stick stays
 * idle. Setup builds both sticks, finds the centre of MoveStick, presses the pointer there and
 * runs 600 frames before anything is measured. Frame then moves the pointer, ticks the runtime and
 * renders, in that order, so each tick sees the new position.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Jibworks.Art.Catalog;
using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Input;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;
using Jibworks.Ui.Kit;

namespace Jibworks.Bench.Ui;

/// <summary>
/// One frame of the level's two sticks, one held and circled by the pointer, the interface drawn into a counting
/// sink. Target: no bytes allocated.
/// </summary>
[MemoryDiagnoser]
public class HeldJoystickFrameBenchmark
{
    private GameRuntime _runtime = null!;
    private readonly CountingDrawSink _sink = new();
    private Vector2 _centre;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        // The registry is shared by the whole process, so it is filled only if nothing has done so
        // yet.
        if (SpriteRegistry.Shared.Count == 0)
            SpriteCatalog.LoadGameSprites().RegisterInto(SpriteRegistry.Shared, AtlasDensity.Default);
        Screen.Width = 1280;
        Screen.Height = 720;
        _runtime = new GameRuntime();
        _runtime.Scenes.Register("Bench", scene =>
        {
            var canvas = UiKit.MainCanvas(scene);
            UiKit.Joystick(canvas.Transform, "MoveStick", Vector2.Zero, new Vector2(150, 130), JoystickAxes.Horizontal);
            UiKit.Joystick(canvas.Transform, "LiftStick", new Vector2(1, 0), new Vector2(-150, 130), JoystickAxes.Vertical);
        });
        var loaded = _runtime.Scenes.LoadNow("Bench");
        // One frame runs before the stick's screen centre is read, and the press must wait for
        // that centre to land on the stick.
        _runtime.Tick(1f / 60f);
        _centre = loaded.FindObject("MoveStick")!.GetComponent<RectTransform>()!.ScreenCenter;
        _runtime.RawInput.PointerPosition = _centre;
        _runtime.RawInput.PointerDown = true;
        for (int i = 0; i < 600; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Shutdown();

    [Benchmark]
    public void Frame()
    {
        // The counter carries on from the warm-up, so the motion has no jump. At 0.05 radians a
        // frame, a full circle takes about 126 frames: frame 0 puts the pointer 70 to the side of
        // the centre along x, and frame 31 (1.55 radians) almost exactly 70 along y.
        float a = _frame++ * 0.05f;
        _runtime.RawInput.PointerPosition = _centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 70;
        _runtime.Tick(1f / 60f);
        SceneRenderer.Render(_runtime.ActiveScene, _sink);
    }
}
