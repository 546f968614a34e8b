using System.Numerics;
using Jibworks.Controls;
using Jibworks.Engine.Input;
using Jibworks.Engine.Ui;
using Jibworks.Tests.Ui;

namespace Jibworks.Tests.Controls;

/// <summary>What runs every frame for the pad and the keys feeds the garbage collector nothing.</summary>
public class InputAllocationTests
{
    [Fact]
    public void Frames_with_the_focus_walking_a_dialog_and_every_action_read_allocate_nothing()
    {
        using var ui = new UiHarness();
        var dlg = ui.Box("Dlg", Vector2.Zero, new Vector2(400, 300));
        var scope = dlg.SceneObject.AddComponent<FocusScope>();
        scope.IsOpen = () => dlg.SceneObject.ActiveSelf;
        for (int i = 0; i < 4; i++) ui.Box("Btn" + i, new Vector2(0, 100 - 60 * i), new Vector2(200, 50), dlg.Transform).SceneObject.AddComponent<Button>();
        ui.Scene.Ui.Focus.IndicatorFactory = parent =>
            ui.Element("Frame", parent, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        using var map = new ActionMap(new ControlsModel { Store = null });
        var raw = ui.Runtime.RawInput;
        // Keys held as well, pressed in the same frame as the pad (which the focus frame then follows).
        raw.SetKey(Key.Right, true);
        raw.SetKey(Key.R, true);
        raw.Pad = new PadState(true, PadButton.DPadDown, new Vector2(0.3f, 0), new Vector2(0, -0.8f));
        ui.Tick();
        raw.Pad = raw.Pad with { Buttons = PadButton.None };
        float sink = 0;
        int frame = 0;
        void Frame()
        {
            // The d-pad held down, then up, for a second each: the focus keeps walking the buttons.
            raw.Pad = raw.Pad with { Buttons = frame++ / 60 % 2 == 0 ? PadButton.DPadDown : PadButton.DPadUp };
            ui.Tick();
            foreach (var action in ControlsDefaults.Actions)
                sink += (map.IsHeld(action) ? 1 : 0) + (map.WasPressed(action) ? 1 : 0) + (map.WasReleased(action) ? 1 : 0);
            sink += map.DriveAxis + map.LiftAxis + Input.GetAxis(Input.HorizontalAxis);
        }
        for (int f = 0; f < 240; f++) Frame();
        Assert.True(ui.Scene.Ui.Focus.ShowsIndicator);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < 120; f++) Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(sink != 0);
    }
}
