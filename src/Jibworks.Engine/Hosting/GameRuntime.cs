using Jibworks.Engine.Core;
using Jibworks.Engine.Input;
using Jibworks.Engine.Scenes;

namespace Jibworks.Engine.Hosting;

/// <summary>
/// The frame loop. The host (window, headless host, test) feeds input and elapsed time; every frame runs:
/// starts, fixed physics steps with catch-up, Update, routines, LateUpdate, end-of-frame routines,
/// destruction, then scene switching.
/// </summary>
public sealed class GameRuntime
{
    /// <summary>Longest frame the simulation accepts; a long stall runs at most this much game time.</summary>
    public const float MaxFrameTime = 0.25f;

    // The runtime of the code now running flows with its execution context; a thread-static copy, refreshed by the
    // context's change notices, keeps the many reads per frame cheap.
    private static readonly AsyncLocal<GameRuntime?> Flowing = new(args =>
    {
        _current = args.CurrentValue;
        EngineState.OnThread = args.CurrentValue?.State;
    });
    [ThreadStatic] private static GameRuntime? _current;

    private float _fixedAccumulator;

    public GameRuntime()
    {
        MakeCurrent();
    }

    /// <summary>
    /// The runtime the running code belongs to: the one last made or ticked in this flow of execution (tasks and
    /// threads started from it inherit it). Null where no game runs.
    /// </summary>
    public static GameRuntime? Current => _current;

    /// <summary>Time, input, screen, layers, registries and the rest of this game's engine state.</summary>
    public EngineState State { get; } = new();

    /// <summary>Make this the runtime of the code that runs next in this flow (a host juggling several games).</summary>
    public void MakeCurrent()
    {
        if (_current != this) Flowing.Value = this;
    }

    public SceneManager Scenes { get; } = new();

    public RawInput RawInput { get; } = new();

    public Scene? ActiveScene => Scenes.Active;

    /// <summary>Raised at the very end of each frame, after scene switching (renderers, scripts, recorders).</summary>
    public event Action? FrameEnded;

    /// <summary>Advance one frame of <paramref name="unscaledDeltaTime"/> real seconds.</summary>
    public void Tick(float unscaledDeltaTime)
    {
        MakeCurrent();
        var time = State.Time;
        float dt = Math.Clamp(unscaledDeltaTime, 0f, MaxFrameTime);
        time.FrameCount++;
        time.UnscaledDeltaTime = dt;
        time.UnscaledNow += dt;
        float scaled = dt * time.TimeScale;
        time.Now += scaled;

        State.Input.BeginFrame(RawInput, dt);

        var scene = Scenes.Active;
        if (scene != null)
        {
            scene.RunStarts();
            RunFixedSteps(scene, scaled);
            time.DeltaTime = scaled;
            scene.RunStarts();
            scene.RunBeforeUpdate();
            scene.RunUpdate();
            scene.Routines.StepFrame();
            scene.RunLateUpdate();
            scene.RunAfterLateUpdate();
            scene.Routines.StepEndOfFrame();
            scene.FlushDestroyed();
        }
        Scenes.Poll();
        FrameEnded?.Invoke();
    }

    private void RunFixedSteps(Scene scene, float scaled)
    {
        var time = State.Time;
        float step = time.FixedDeltaTime;
        _fixedAccumulator += scaled;
        int maxSteps = (int)MathF.Ceiling(MaxFrameTime / step);
        int steps = 0;
        time.InFixedStep = true;
        time.DeltaTime = step;
        if (_fixedAccumulator >= step - 1e-6f) scene.BeforeFixedSteps?.Invoke();
        while (_fixedAccumulator >= step - 1e-6f && steps < maxSteps)
        {
            _fixedAccumulator -= step;
            steps++;
            scene.RunFixedUpdate();
            scene.FixedStepHook?.Invoke(step);
            scene.Routines.StepFixed();
            if (scene.IsUnloaded) break;
        }
        if (_fixedAccumulator < 0) _fixedAccumulator = 0;
        if (steps == maxSteps) _fixedAccumulator = MathF.Min(_fixedAccumulator, step);
        time.InFixedStep = false;
        if (!scene.IsUnloaded) scene.AfterFixedSteps?.Invoke(step > 0 ? _fixedAccumulator / step : 1f);
    }

    /// <summary>Run <paramref name="frames"/> frames of equal length (tests, scripts).</summary>
    public void Run(int frames, float frameTime = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Tick(frameTime);
    }

    /// <summary>Run whole frames until <paramref name="seconds"/> of game time have passed (at least one frame).</summary>
    public void RunFor(float seconds, float frameTime = 1f / 60f)
    {
        int frames = Math.Max(1, (int)MathF.Round(seconds / frameTime));
        Run(frames, frameTime);
    }

    public void Shutdown()
    {
        // The scene's own OnDestroy code still runs as this game's; whatever ran before it does again afterwards.
        var previous = _current;
        MakeCurrent();
        Scenes.UnloadActive();
        Flowing.Value = previous == this ? null : previous;
    }
}
