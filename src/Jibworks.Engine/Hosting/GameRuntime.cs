using Jibworks.Engine.Core;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Input;
using Jibworks.Engine.Scenes;
using Jibworks.Engine.Timing;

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

    private float _fixedAccumulator;

    public GameRuntime()
    {
        Time.Reset();
        Input.Input.Reset();
        Audio.AudioSystem.ResetVolumes();
        Ui.UiScale.Reset();
        Platform.PlatformServices.ResetForRun();
        EngineErrors.Reset();
        Current = this;
    }

    /// <summary>The runtime in charge of this process (the game has one at a time).</summary>
    public static GameRuntime? Current { get; private set; }

    public SceneManager Scenes { get; } = new();

    public RawInput RawInput { get; } = new();

    public Scene? ActiveScene => Scenes.Active;

    /// <summary>Raised at the very end of each frame, after scene switching (renderers, scripts, recorders).</summary>
    public event Action? FrameEnded;

    /// <summary>Advance one frame of <paramref name="unscaledDeltaTime"/> real seconds.</summary>
    public void Tick(float unscaledDeltaTime)
    {
        float dt = Math.Clamp(unscaledDeltaTime, 0f, MaxFrameTime);
        Time.FrameCount++;
        Log.Frame = Time.FrameCount;
        Time.UnscaledDeltaTime = dt;
        Time.UnscaledNow += dt;
        float scaled = dt * Time.TimeScale;
        Time.Now += scaled;

        Input.Input.BeginFrame(RawInput, dt);

        var scene = Scenes.Active;
        if (scene != null)
        {
            scene.RunStarts();
            RunFixedSteps(scene, scaled);
            Time.DeltaTime = scaled;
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
        float step = Time.FixedDeltaTime;
        _fixedAccumulator += scaled;
        int maxSteps = (int)MathF.Ceiling(MaxFrameTime / step);
        int steps = 0;
        Time.InFixedStep = true;
        Time.DeltaTime = step;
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
        Time.InFixedStep = false;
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
        Scenes.UnloadActive();
        if (Current == this) Current = null;
    }
}
