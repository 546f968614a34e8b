/*
 * Checks the static Input class by setting raw state on a runtime, ticking it and reading what
 * game code would get. Frame steps 1/60 s, and edges and typed text last just one such step, so
 * they must be read before the next tick. Named axes are static as well: a test that changes their
 * keys changes them for whoever reads them next, until a new runtime is created. One test hands
 * its runtime to the headless host, which does the ticking there.
 */
using System.Numerics;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Hosting.Automation;
using Jibworks.Engine.Input;
using Jibworks.Tests.Harness;
using EngineInput = Jibworks.Engine.Input.Input;

namespace Jibworks.Tests.Controls;

/// <summary>The engine's reading of the pad, typed text and named axes, frame by frame as game code sees them.</summary>
public sealed class InputTests : IDisposable
{
    private readonly GameRuntime _runtime = TestRuntime.Create();

    public void Dispose() => _runtime.Shutdown();

    private RawInput Raw => _runtime.RawInput;

    private void Frame() => _runtime.Tick(1f / 60f);

    [Fact]
    public void Pad_buttons_have_one_frame_edges_and_a_pad_pulled_out_reads_as_released()
    {
        var seen = new List<(bool Down, bool Held, bool Up)>();
        // Ticks and then stores down, held and up for A alone. Start is pressed along with it to
        // show that a second button does not disturb the reading.
        void Record()
        {
            Frame();
            seen.Add((EngineInput.GetPadButtonDown(PadButton.A), EngineInput.GetPadButton(PadButton.A), EngineInput.GetPadButtonUp(PadButton.A)));
        }

        Raw.Pad = new PadState(true, PadButton.A | PadButton.Start, Vector2.Zero, Vector2.Zero);
        Record();
        Record();
        // Unplugged while held: released, not stuck down.
        Raw.Pad = PadState.Disconnected with { Buttons = PadButton.A };
        // The state still carries the A bit, so the release has to come from the pad being
        // disconnected and not from the bit being cleared. It is reported for one frame like an
        // ordinary release.
        Record();
        Record();

        Assert.Equal(new[] { (true, true, false), (false, true, false), (false, false, true), (false, false, false) }, seen);
        Assert.False(EngineInput.PadConnected);
        Assert.Equal(Vector2.Zero, EngineInput.Pad.LeftStick);
    }

    [Fact]
    public void Typed_text_lasts_one_frame_and_skips_control_characters()
    {
        // Backspace, return and tab are dropped, while the non-ASCII ß must come through.
        foreach (char c in "Crane\b\r\tß1") Raw.Type(c);
        Frame();
        Assert.Equal("Craneß1", EngineInput.TypedText.ToString());
        Frame();
        Assert.Equal(0, EngineInput.TypedText.Length);
    }

    [Fact]
    public void A_script_types_long_text_over_as_many_frames_as_it_needs_and_nothing_is_lost()
    {
        // Four characters more than a single frame can take, so the script has to carry on in a
        // later frame.
        string text = new string('x', RawInput.MaxTypedPerFrame) + "tail";
        var typed = new System.Text.StringBuilder();
        // Typed text is gone one frame later, so it is gathered as each frame ends and joined for
        // the comparison.
        _runtime.FrameEnded += () => typed.Append(EngineInput.TypedText);
        var runner = new ScriptRunner(ScriptParser.Parse($"text {text}", "t.txt"));

        Assert.Equal(0, HeadlessHost.Run(_runtime, new HostOptions { Headless = true }, runner));
        Assert.Equal(text, typed.ToString());
    }

    [Theory]
    // keys held, stick x, expected axis after 0.2 s: the stick wins only where it leans further than the eased keys
    [InlineData(Key.Right, 0f, 0.6f)]
    [InlineData(Key.None, -0.8f, -0.8f)]
    [InlineData(Key.Right, -0.9f, -0.9f)]
    [InlineData(Key.Right, 0.3f, 0.6f)]
    public void Horizontal_blends_the_eased_keys_with_the_left_stick(Key key, float stick, float expected)
    {
        if (key != Key.None) Raw.SetKey(key, true);
        Raw.Pad = new PadState(true, PadButton.None, new Vector2(stick, 0), Vector2.Zero);
        for (int i = 0; i < 12; i++) Frame();
        // Twelve frames are 0.2 s, and at 3 per second a held key has eased to 0.6. A stick at
        // -0.9 leans further and wins even against the key's direction; one at 0.3 leans less and
        // is ignored, not added.
        Assert.Equal(expected, EngineInput.GetAxis(EngineInput.HorizontalAxis), 3);
    }

    [Fact]
    public void Horizontal_follows_new_keys_and_a_new_runtime_brings_the_defaults_back()
    {
        var horizontal = EngineInput.Axis(EngineInput.HorizontalAxis)!;
        // Negative keys come first, then positive ones. The Key.None in the middle is an empty
        // slot: it must not keep K behind it from working.
        horizontal.SetKeys(new[] { Key.J }, new[] { Key.L, Key.None, Key.K });

        Raw.SetKey(Key.Right, true);
        Frame();
        // Right is held but no longer belongs to the axis, so the raw value stays 0.
        Assert.Equal(0f, EngineInput.GetAxisRaw(EngineInput.HorizontalAxis));
        Raw.SetKey(Key.Right, false);
        Raw.SetKey(Key.K, true);
        Frame();
        Assert.Equal(1f, EngineInput.GetAxisRaw(EngineInput.HorizontalAxis));
        Assert.True(EngineInput.GetAxis(EngineInput.HorizontalAxis) > 0);

        // Creating a runtime resets the axes in place, so the object fetched before the reset
        // shows the default keys again. Keys set on an axis therefore have to be set after the
        // runtime is created.
        using var fresh = new RuntimeScope();
        Assert.True(horizontal.IsPositiveKey(Key.Right) && horizontal.IsNegativeKey(Key.A));
        Assert.False(horizontal.IsPositiveKey(Key.K));
    }

    [Fact]
    public void The_last_device_is_the_one_the_player_touched_last()
    {
        Raw.Pad = new PadState(true, PadButton.None, new Vector2(0.2f, 0), Vector2.Zero);
        Frame();
        Assert.Equal(InputDevice.Pointer, EngineInput.LastDevice); // a stick resting off-centre is not a touch
        Raw.Pad = Raw.Pad with { LeftStick = new Vector2(0.9f, 0) };
        Frame();
        Assert.Equal(InputDevice.Pad, EngineInput.LastDevice);
        // The stick stays at 0.9 from here on, and Space stays down in the next step. Input that
        // is merely held must not win the device back from a newer touch.
        Raw.SetKey(Key.Space, true);
        Frame();
        Assert.Equal(InputDevice.Keyboard, EngineInput.LastDevice);
        Raw.PointerPosition = new Vector2(10, 10);
        Frame();
        Assert.Equal(InputDevice.Pointer, EngineInput.LastDevice);
    }

    /// <summary>A second runtime for one step of a test, the first one's state left alone.</summary>
    private sealed class RuntimeScope : IDisposable
    {
        private readonly GameRuntime _runtime = TestRuntime.Create();

        public void Dispose() => _runtime.Shutdown();
    }
}
