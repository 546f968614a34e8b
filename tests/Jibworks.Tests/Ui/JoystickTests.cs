/*
 * Checks the on-screen joystick built by the UI kit: how a pointer position becomes a direction,
 * how the handle and ring move, and when a hold begins and ends. Make places a stick in the middle
 * of the window, runs one tick and returns the centre in screen pixels, from which the tests
 * compute their pointer positions. Most act through the harness pointer; the last one lets a
 * parsed automation script drive the stick in a headless run.
 */
using System.Numerics;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Hosting.Automation;
using Jibworks.Engine.Ui;
using Jibworks.Ui.Kit;

namespace Jibworks.Tests.Ui;

public class JoystickTests
{
    // The kit's ring is 160 across and the knob travels 0.75 of its half-size: 60 canvas units from the centre.
    private const float Ring = 60f;

    private static (UiHarness Ui, Joystick Stick, Vector2 Centre) Make(JoystickAxes axes = JoystickAxes.Both,
        JoystickMode mode = JoystickMode.Fixed, Vector2? area = null, int width = 1280, int height = 720)
    {
        var ui = new UiHarness(width, height);
        var stick = UiKit.Joystick(ui.Root, "Stick", new Vector2(0.5f), Vector2.Zero, axes, mode, area: area);
        ui.Tick();
        return (ui, stick, new Vector2(width / 2f, height / 2f));
    }

    // Offsets in ring radii, y up; the window height sets the canvas scale (720 is 1:1, 1080 is 1.5 pixels a unit).
    public static TheoryData<string, JoystickAxes, int, Vector2, Vector2> Presses => new()
    {
        { "right rim", JoystickAxes.Both, 720, new(1, 0), new(1, 0) },
        { "half way up, past the dead zone", JoystickAxes.Both, 720, new(0, 0.5f), new(0, (0.5f - 0.12f) / 0.88f) },
        { "inside the dead zone", JoystickAxes.Both, 720, new(0.1f, -0.05f), Vector2.Zero },
        { "in the square's corner, past the rim", JoystickAxes.Both, 720, new(1.2f, 1.2f), new(0.70711f, 0.70711f) },
        { "on the rim at an angle", JoystickAxes.Both, 720, new(0.6f, -0.8f), new(0.6f, -0.8f) },
        { "horizontal stick ignores up", JoystickAxes.Horizontal, 720, new(0.5f, 0.8f), new((0.5f - 0.12f) / 0.88f, 0) },
        { "vertical stick ignores sideways", JoystickAxes.Vertical, 720, new(0.8f, -1), new(0, -1) },
        { "larger window, same reach in canvas units", JoystickAxes.Both, 1080, new(-1, 0), new(-1, 0) },
        { "larger window, half way", JoystickAxes.Horizontal, 1080, new(0.5f, 0), new((0.5f - 0.12f) / 0.88f, 0) },
    };

    /// <summary>
    /// The expected values follow from a dead zone of 0.12 with the rest stretched back to 0..1: an
    /// offset of 0.5 gives 0.38 / 0.88, about 0.432. Beyond the rim the length is cut to 1, so
    /// (1.2, 1.2) becomes (0.7071, 0.7071), while (0.6, -0.8) already has length 1 and stays.
    /// </summary>
    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_reads_its_offset_from_the_centre_as_a_share_of_the_ring(string what, JoystickAxes axes, int height,
        Vector2 offset, Vector2 expected)
    {
        // Width follows the height at 16:9 (1280x720, 1920x1080), so both window ratios agree and
        // the canvas scale is simply height / 720.
        var (ui, stick, centre) = Make(axes, width: height * 16 / 9, height: height);
        using (ui)
        {
            float scale = height / 720f;
            // Y is negated because the offsets point up while screen pixels count down. At height
            // 1080, an offset of 0.5 is 0.5 × 60 × 1.5 = 45 pixels.
            ui.Down(centre + new Vector2(offset.X, -offset.Y) * Ring * scale);
            Assert.True(stick.IsHeld, what);
            Assert.True(Vector2.Distance(expected, stick.Direction) < 1e-3f, $"{what}: {stick.Direction}");
            Assert.True(ui.Scene.Ui.Events.PointerOverUi, what);
        }
    }

    [Fact]
    public void While_held_it_follows_every_small_move_in_the_same_frame_and_springs_back_on_release()
    {
        var (ui, stick, centre) = Make();
        using (ui)
        {
            int pressed = 0, released = 0;
            var changes = new List<Vector2>();
            stick.OnPressed += () => pressed++;
            stick.OnReleased += () => released++;
            stick.OnValueChanged += changes.Add;

            ui.Down(centre);
            Assert.Equal(Vector2.Zero, stick.Direction);
            // Steps of 3 pixels stay under the interface's drag threshold at first: the stick must not wait for it.
            for (int px = 3; px <= 30; px += 3)
            {
                ui.MoveTo(centre + new Vector2(px, 0));
                float raw = px / Ring;
                Assert.Equal(raw, stick.RawDirection.X, 3);
                // RawDirection keeps the plain share of the ring, while Horizontal has the dead
                // zone taken out. At 6 pixels raw is 0.1 and the result 0; at 9 pixels raw is 0.15
                // and the result 0.03 / 0.88, about 0.034.
                Assert.Equal(raw <= 0.12f ? 0 : (raw - 0.12f) / 0.88f, stick.Horizontal, 3);
            }
            // Far outside the stick the handle stays on the ring, still held.
            ui.MoveTo(centre + new Vector2(300, 0));
            Assert.Equal(1, stick.Horizontal, 3);
            // The pointer is five ring radii away, yet the handle stops at 60 units.
            Assert.Equal(Ring, stick.Handle!.AnchoredPosition.X, 2);

            ui.Up(new Vector2(50, 50));
            Assert.False(stick.IsHeld);
            Assert.Equal(Vector2.Zero, stick.Direction);
            Assert.Equal((1, 1), (pressed, released));
            // The last change reported is zero, so a listener that only follows OnValueChanged
            // also learns of the release.
            Assert.Equal(Vector2.Zero, changes[^1]);
            // Direction drops to zero at once, but the handle takes several frames; after ten more
            // ticks it must be exactly home.
            Assert.True(stick.Handle.AnchoredPosition.X > 1, "the handle eases back rather than jumping");
            ui.Tick(10);
            Assert.Equal(Vector2.Zero, stick.Handle.AnchoredPosition);
        }
    }

    [Fact]
    public void A_floating_stick_centres_its_ring_on_the_press_and_goes_home_after_release()
    {
        var (ui, stick, centre) = Make(mode: JoystickMode.Floating, area: new Vector2(400, 300));
        using (ui)
        {
            // The 400x300 area covers x 440 to 840 and y 210 to 510, so this press at (520, 430)
            // is inside it but away from the resting centre.
            var press = centre + new Vector2(-120, 70);
            ui.Down(press);
            Assert.Equal(Vector2.Zero, stick.Direction);
            Assert.True(Vector2.Distance(press, stick.Base!.ScreenCenter) < 0.01f);

            ui.MoveTo(press + new Vector2(0, Ring), 4);
            // Moving 60 pixels down the screen from the press point is a full ring radius, which
            // reads as -1 because Vertical points up.
            Assert.Equal(-1, stick.Vertical, 3);

            ui.Up(press);
            Assert.True(Vector2.Distance(centre, stick.Base.ScreenCenter) < 0.01f);
            // A press outside the area is not the stick's.
            ui.Down(centre + new Vector2(250, 0));
            Assert.False(stick.IsHeld);
        }
    }

    [Fact]
    public void A_locked_stick_ignores_presses_and_one_switched_off_while_held_lets_go()
    {
        var (ui, stick, centre) = Make();
        using (ui)
        {
            int released = 0;
            stick.OnReleased += () => released++;
            stick.Interactable = false;
            ui.Down(centre + new Vector2(Ring, 0));
            Assert.False(stick.IsHeld);
            Assert.Equal(Vector2.Zero, stick.Direction);
            // The refused press is let go first, so that the next Down counts as a new press.
            ui.Up(centre);

            stick.Interactable = true;
            ui.Down(centre + new Vector2(Ring, 0));
            Assert.Equal(1, stick.Horizontal, 3);
            // Switching the object off ends the hold immediately, with no tick in between. It
            // raises OnReleased once; the refused press earlier raised none.
            stick.SceneObject.SetActive(false);
            Assert.False(stick.IsHeld);
            Assert.Equal(Vector2.Zero, stick.Direction);
            Assert.Equal(1, released);

            // Switched on again with the button still down: nothing is held until a new press.
            stick.SceneObject.SetActive(true);
            ui.MoveTo(centre + new Vector2(-Ring, 0));
            Assert.False(stick.IsHeld);
        }
    }

    [Fact]
    public void The_automation_script_drives_it_by_name()
    {
        var (ui, stick, centre) = Make(JoystickAxes.Horizontal);
        using (ui)
        {
            var seen = new List<float>();
            stick.OnValueChanged += v => seen.Add(v.X);
            // The target is two ring radii to the right, so the value must reach its limit of 1.
            // Both coordinates are whole numbers (760 and 360), so the script text contains no
            // decimal separator from them.
            var script = ScriptParser.Parse($"drag @Stick {centre.X + 2 * Ring} {centre.Y} 0.2\nframes 2\n", "stick.txt");
            var runner = new ScriptRunner(script, null);
            Assert.Equal(0, HeadlessHost.Run(ui.Runtime, new HostOptions { Headless = true }, runner));
            Assert.Equal(1, seen.Max(), 3);
            // Zero as the last value shows that the drag also ended with a release.
            Assert.Equal(0, seen[^1]);
            Assert.False(stick.IsHeld);
        }
    }
}
