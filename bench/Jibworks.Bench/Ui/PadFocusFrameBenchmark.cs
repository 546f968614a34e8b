using System.Numerics;
using BenchmarkDotNet.Attributes;
using Jibworks.Art.Catalog;
using Jibworks.Controls;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Input;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;
using Jibworks.Ui.Kit;

namespace Jibworks.Bench.Ui;

/// <summary>
/// One frame of a dialog of sixteen controls walked with the gamepad (the d-pad held, so the focus moves every few
/// frames, its frame drawn) with every action of the action map read, against the same frame with no pad and the
/// dialog closed to the pad (the anchor). Target: no bytes allocated, and a small share of the frame.
/// </summary>
[MemoryDiagnoser]
public class PadFocusFrameBenchmark
{
    private GameRuntime _runtime = null!;
    private ActionMap _map = null!;
    private FocusScope _scope = null!;
    private readonly CountingDrawSink _sink = new();
    private int _frame;
    private float _read;

    [Params(false, true)]
    public bool Pad { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        if (SpriteRegistry.Shared.Count == 0)
            SpriteCatalog.LoadGameSprites().RegisterInto(SpriteRegistry.Shared, AtlasDensity.Default);
        Screen.Width = 1280;
        Screen.Height = 720;
        _runtime = new GameRuntime();
        _runtime.Scenes.Register("Bench", scene =>
        {
            var canvas = UiKit.MainCanvas(scene);
            var panel = UiKit.Anchored(canvas.Transform, "Dlg", new Vector2(0.5f), Vector2.Zero, new Vector2(760, 460));
            UiKit.Image(panel, "Ui_Dialog");
            _scope = panel.SceneObject.AddComponent<FocusScope>();
            for (int row = 0; row < 4; row++)
            for (int col = 0; col < 4; col++)
            {
                var at = new Vector2(-270 + col * 180, 150 - row * 100);
                if (col == 3) UiKit.ValueSlider(panel.Transform, $"S{row}", new Vector2(0.5f), at, new Vector2(160, 44));
                else UiKit.TextButton(panel.Transform, $"B{row}{col}", "Button", new Vector2(0.5f), at, new Vector2(160, 60));
            }
        });
        _runtime.Scenes.LoadNow("Bench");
        _scope.Enabled = Pad;
        _map = new ActionMap(new ControlsModel { Store = null });
        _runtime.RawInput.Pad = Pad ? new PadState(true, PadButton.DPadDown, Vector2.Zero, Vector2.Zero) : PadState.Disconnected;
        for (int i = 0; i < 600; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _map.Dispose();
        _runtime.Shutdown();
    }

    [Benchmark]
    public float Frame()
    {
        // The d-pad turns every second, so the focus keeps walking round the dialog.
        if (Pad && ++_frame % 60 == 0)
        {
            var next = (_frame / 60 % 4) switch { 0 => PadButton.DPadDown, 1 => PadButton.DPadRight, 2 => PadButton.DPadUp, _ => PadButton.DPadLeft };
            _runtime.RawInput.Pad = _runtime.RawInput.Pad with { Buttons = next };
        }
        _runtime.Tick(1f / 60f);
        foreach (var action in ControlsDefaults.Actions)
            if (_map.IsHeld(action) || _map.WasPressed(action) || _map.WasReleased(action)) _read++;
        _read += _map.DriveAxis + _map.LiftAxis;
        SceneRenderer.Render(_runtime.ActiveScene, _sink);
        return _read;
    }
}
