using Jibworks.Engine.Audio;
using Jibworks.Engine.Core;
using Jibworks.Engine.Input;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Platform;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Storage;
using Jibworks.Engine.Timing;
using Jibworks.Engine.Tweening;
using Jibworks.Engine.Ui;

namespace Jibworks.Engine.Hosting;

/// <summary>
/// Everything the engine keeps for one running game: time, input, the screen, physics and sorting layers, sprites,
/// sounds, the sound device and its volumes, the interface scale, the preference store, the caught exceptions, the
/// main camera, the random source, platform services (window, clipboard) and a few switches. Each <see cref="GameRuntime"/> owns one. The static names game code uses
/// (<see cref="Time"/>, <see cref="Input.Input"/>, <see cref="Screen"/>, <see cref="PhysicsLayers"/> …) read the
/// current runtime's, which flows with the code that runs for it, into tasks and threads it starts too; so several
/// games can run side by side in one process (the tests do). Code that runs with no runtime at all (a unit test of
/// one model) gets a state of its own, for its own flow.
/// </summary>
public sealed class EngineState
{
    private static readonly AsyncLocal<EngineState?> Detached = new();

    private int _colliders;

    // The current runtime's state on this thread, kept by the runtime's flow notices: one thread-static read for
    // the many reads of time and input a frame makes.
    [ThreadStatic] internal static EngineState? OnThread;

    /// <summary>The state of the current runtime, or of this flow when none is running.</summary>
    public static EngineState Current => OnThread ?? Detached.Value ?? NewDetached();

    /// <summary>
    /// Runs on the state of a flow that has no runtime when it is made: a test assembly gives such code the game's
    /// layers, sprites and sounds, as the game's own runtime has them.
    /// </summary>
    public static Action<EngineState>? PrepareDetached { get; set; }

    private static EngineState NewDetached()
    {
        var state = new EngineState();
        Detached.Value = state;
        PrepareDetached?.Invoke(state);
        return state;
    }

    public GameClock Time { get; } = new();

    public InputState Input { get; } = new();

    public ScreenState Screen { get; } = new();

    public PhysicsLayerTable PhysicsLayers { get; } = new();

    public SortingLayerTable SortingLayers { get; } = new();

    public SpriteRegistry Sprites { get; set; } = new();

    public AudioClipRegistry Sounds { get; set; } = new();

    public IAudioBackend AudioBackend { get; set; } = new NullAudioBackend();

    public AudioLevels AudioLevels { get; } = new();

    public UiScaleSetting UiScale { get; } = new();

    public PreferenceStore? Preferences { get; set; }

    public CaughtExceptions Errors { get; } = new();

    public Camera? MainCamera { get; set; }

    public RandomSource Random { get; } = new();

    public PlatformHooks Platform { get; } = new();

    /// <summary>Whether physics queries count triggers when a call does not say.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Whether the renderer skips what lies outside the camera's view.</summary>
    public bool Culling { get; set; } = true;

    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Renderers drawn and skipped in the last world pass.</summary>
    public int LastDrawn { get; set; }

    public int LastCulled { get; set; }

    /// <summary>The text field being typed into, and the frame whose Escape one of them took.</summary>
    internal TextField? EditingField { get; set; }

    internal long EscapeTakenInFrame { get; set; } = -1;

    internal int NextColliderId() => Interlocked.Increment(ref _colliders);
}
