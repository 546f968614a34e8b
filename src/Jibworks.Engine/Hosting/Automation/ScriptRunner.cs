using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Input;

namespace Jibworks.Engine.Hosting.Automation;

/// <summary>
/// Plays an <see cref="InputScript"/> like a player at the keyboard and mouse, one fixed 1/60 s frame at a time.
/// <para>
/// The script starts once the first frame has been drawn, as a player can do nothing before the window shows.
/// From then on every command runs right after a drawn frame: instant ones (pointer, key down/up, pad down/up/stick/
/// connect/disconnect, wheel, dump, screenshot, expect-scene) take no game time, and a screenshot captures exactly the frame just shown.
/// Input set by an instant command is seen by the game in the next frame.
/// </para>
/// <para>
/// Frames taken: wait S = round(S·60), at least one; frames N = N; tap = 2 (pressed, released);
/// key press and pad press = 2 (down, up); text = 1 per 128 characters (typed in the frame); drag over S seconds = 1 (down at the start) + round(S·60), at least one (moving,
/// the last at the end point) + 1 (up). Gestures end with the frame that delivers their release, so the next
/// command already sees what the release did.
/// </para>
/// <para>
/// The run fails (exit code 1) on a failed expect-scene, an @NAME with no active object, a screenshot the host
/// cannot take, a dump that cannot be written, or any exception caught in game code during the run.
/// </para>
/// </summary>
public sealed class ScriptRunner : IFrameScript
{
    public const float FrameTime = 1f / ScriptParser.FramesPerSecond;

    private readonly InputScript _script;
    private readonly IPreferenceReader _prefs;
    private int _errorsSeen;
    private IEnumerator<bool>? _play;
    private IScreenshotTaker? _screenshots;
    private ScriptCommand? _current;
    private string? _failure;
    private bool _started;
    private bool _finished;

    /// <param name="prefs">Where dumps read the preference records from; by default the game's preference store.</param>
    public ScriptRunner(InputScript script, IPreferenceReader? prefs = null)
    {
        _script = script;
        _prefs = prefs ?? new PreferenceStoreReader();
        // Errors from before the runner existed are not the script's; everything from here on is,
        // including start-up of the first scene when the runner is made before the game boots.
        _errorsSeen = EngineErrors.Count;
    }

    public InputScript Script => _script;

    /// <summary>Every command ran and nothing failed.</summary>
    public bool Completed => _finished && _failure == null;

    public int ExitCode => Completed ? ExitCodes.Success : ExitCodes.Failure;

    public string? Failure => _failure ?? (_started && !_finished
        ? $"{Where()}: the game stopped before the script reached its end"
        : null);

    public bool BeforeFrame(GameRuntime runtime, out float frameTime)
    {
        frameTime = FrameTime;
        if (_failure != null || _finished) return false;
        if (!_started)
        {
            _started = true;
            _play = Play(runtime).GetEnumerator();
        }
        // Either the first frame, or the frame the current command asked for.
        return true;
    }

    public void AfterFrame(GameRuntime runtime, IScreenshotTaker screenshots)
    {
        if (_play == null || _failure != null || _finished) return;
        if (CheckErrors()) return;
        _screenshots = screenshots;
        try
        {
            if (!_play.MoveNext()) _finished = true;
        }
        catch (ScriptFailure f)
        {
            _failure = $"{Where()}: {f.Message}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _failure = $"{Where()}: {_current}: {e.Message}";
        }
        finally
        {
            _screenshots = null;
        }
    }

    /// <summary>Game code threw (the engine caught and logged it): the run has a bug, so it fails.</summary>
    private bool CheckErrors()
    {
        int count = EngineErrors.Count;
        if (count <= _errorsSeen) return false;
        int fresh = count - _errorsSeen;
        _errorsSeen = count;
        var e = EngineErrors.Last;
        string during = _current == null ? "in the first frame" : $"during '{_current}'";
        string more = fresh > 1 ? $" (and {fresh - 1} more; see the log)" : "";
        _failure = $"{Where()}: unhandled exception {during}: {e?.GetType().Name}: {e?.Message}{more}";
        return true;
    }

    private string Where() => _current == null ? _script.FileName : $"{_script.FileName}:{_current.Line}";

    /// <summary>The script as a routine: each yield is one frame to simulate and draw.</summary>
    private IEnumerable<bool> Play(GameRuntime runtime)
    {
        var input = runtime.RawInput;
        foreach (var command in _script.Commands)
        {
            _current = command;
            switch (command.Kind)
            {
                case ScriptCommandKind.Wait:
                case ScriptCommandKind.Frames:
                    for (int i = 0; i < command.Frames; i++) yield return true;
                    break;
                case ScriptCommandKind.PointerDown:
                case ScriptCommandKind.PointerMove:
                case ScriptCommandKind.PointerUp:
                    input.PointerPosition = Resolve(command, 0, runtime);
                    if (command.Kind != ScriptCommandKind.PointerMove)
                        input.PointerDown = command.Kind == ScriptCommandKind.PointerDown;
                    break;
                case ScriptCommandKind.Tap:
                    input.PointerPosition = Resolve(command, 0, runtime);
                    input.PointerDown = true;
                    yield return true;
                    input.PointerDown = false;
                    yield return true;
                    break;
                case ScriptCommandKind.Drag:
                    foreach (var frame in Drag(command, runtime)) yield return frame;
                    break;
                case ScriptCommandKind.Wheel:
                    // Adds up like the backend's wheel counter until the next frame takes it.
                    input.WheelDelta += command.WheelDelta;
                    break;
                case ScriptCommandKind.KeyDown:
                case ScriptCommandKind.KeyUp:
                    input.SetKey(command.Key, command.Kind == ScriptCommandKind.KeyDown);
                    break;
                case ScriptCommandKind.KeyPress:
                    input.SetKey(command.Key, true);
                    yield return true;
                    input.SetKey(command.Key, false);
                    yield return true;
                    break;
                case ScriptCommandKind.PadDown:
                case ScriptCommandKind.PadUp:
                    SetPadButton(input, command.Button, command.Kind == ScriptCommandKind.PadDown);
                    break;
                case ScriptCommandKind.PadPress:
                    SetPadButton(input, command.Button, true);
                    yield return true;
                    SetPadButton(input, command.Button, false);
                    yield return true;
                    break;
                case ScriptCommandKind.PadStick:
                    input.Pad = command.RightStick
                        ? input.Pad with { Connected = true, RightStick = command.Stick }
                        : input.Pad with { Connected = true, LeftStick = command.Stick };
                    break;
                case ScriptCommandKind.PadConnect:
                    input.Pad = input.Pad with { Connected = true };
                    break;
                case ScriptCommandKind.PadDisconnect:
                    input.Pad = PadState.Disconnected;
                    break;
                case ScriptCommandKind.Text:
                    for (int at = 0; at < command.Text.Length; at += RawInput.MaxTypedPerFrame)
                    {
                        int end = Math.Min(command.Text.Length, at + RawInput.MaxTypedPerFrame);
                        for (int i = at; i < end; i++) input.Type(command.Text[i]);
                        yield return true;
                    }
                    break;
                case ScriptCommandKind.Screenshot:
                    if (!_screenshots!.TrySave(command.Text, out string? error))
                        throw new ScriptFailure(error ?? $"screenshot {command.Text} could not be saved");
                    break;
                case ScriptCommandKind.Dump:
                    StateDump.WriteFile(command.Text, runtime, _prefs);
                    break;
                case ScriptCommandKind.ExpectScene:
                    string active = runtime.ActiveScene?.Name ?? "(none)";
                    if (active != command.Text)
                        throw new ScriptFailure($"expected scene '{command.Text}', but the active scene is '{active}'");
                    break;
            }
        }
        Log.Info($"Script {_script.FileName} ran to its end");
    }

    // Any pad command plugs the pad in, as a player picking one up mid-game would.
    private static void SetPadButton(RawInput input, PadButton button, bool down) =>
        input.Pad = input.Pad with { Connected = true, Buttons = down ? input.Pad.Buttons | button : input.Pad.Buttons & ~button };

    private IEnumerable<bool> Drag(ScriptCommand command, GameRuntime runtime)
    {
        var input = runtime.RawInput;
        // Both ends are looked up as the drag begins: the end must not chase an object the drag itself moves.
        Vector2 from = Resolve(command, 0, runtime), to = Resolve(command, 1, runtime);
        input.PointerPosition = from;
        input.PointerDown = true;
        yield return true;
        for (int i = 1; i <= command.Frames; i++)
        {
            input.PointerPosition = i == command.Frames ? to : Vector2.Lerp(from, to, (float)i / command.Frames);
            yield return true;
        }
        input.PointerDown = false;
        yield return true;
    }

    private static Vector2 Resolve(ScriptCommand command, int index, GameRuntime runtime) =>
        ScriptPointResolver.Resolve(command.Points[index], runtime.ActiveScene);
}
