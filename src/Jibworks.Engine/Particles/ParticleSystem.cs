using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Platform;
using Jibworks.Engine.Rendering;

namespace Jibworks.Engine.Particles;

/// <summary>
/// Emits, moves and draws small sprites: sparks, glows, dust. A system runs a cycle of <see cref="Duration"/> seconds
/// (again and again when <see cref="Looping"/>), emitting by rate, by distance travelled and in bursts, from its
/// <see cref="Shape"/>. Particles start with values picked from ranges, then age, fall under gravity, slow down and
/// change colour and size over their lifetime. The buffer is sized once by <see cref="MaxParticles"/>: a running
/// system allocates nothing, and particles beyond the cap are simply not made.
/// <para>
/// Playback: <see cref="Play"/>, <see cref="Stop"/> (stop emitting, or stop and clear), <see cref="Pause"/>. A system
/// with <see cref="PlayOnAwake"/> plays whenever its object becomes active and is reset when it goes inactive, which is
/// what pooled effects rely on. <see cref="Stopped"/> is raised once the system has stopped emitting (by a stop, or at
/// the end of a cycle that does not loop) and its last particle has died. Time is game time (nothing moves while the
/// time scale is 0) unless <see cref="UseUnscaledTime"/>. The system is its own renderer, sorted with the sprites.
/// </para>
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    private ParticleBuffer _buffer = new(DefaultMaxParticles);
    private ParticleRandom _random = new(1);
    private float _duration = 5f;
    private bool _playing;
    private bool _emitting;
    private bool _paused;
    private bool _stopPending;

    public const int DefaultMaxParticles = 100;

    /// <summary>Place in the scene's particle list, kept by <see cref="ParticleSimulation"/>.</summary>
    internal int SimulationIndex = -1;

    /// <summary>Raised once the system has stopped emitting and its last particle has died (pooled effects go home here).</summary>
    public event Action<ParticleSystem>? Stopped;

    // Cycle

    /// <summary>Length of one emission cycle in seconds (at least 0.01).</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = MathF.Max(0.01f, value);
    }

    /// <summary>Start a new cycle when one ends; otherwise stop emitting after one.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Play whenever the object becomes active in the scene.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Run on real time rather than game time (effects of a paused menu).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Speeds the whole simulation up or down.</summary>
    public float SimulationSpeed { get; set; } = 1f;

    // Start values

    /// <summary>Seconds a particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = 1f;

    /// <summary>World units per second along the emission direction.</summary>
    public FloatRange StartSpeed { get; set; } = 1f;

    /// <summary>Drawn width in the units of the simulation space (the height keeps the sprite's aspect).</summary>
    public FloatRange StartSize { get; set; } = 0.1f;

    /// <summary>Degrees counter-clockwise.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>Degrees per second.</summary>
    public FloatRange StartAngularVelocity { get; set; } = 0f;

    public ColorRange StartColor { get; set; } = Color.White;

    // Over lifetime

    /// <summary>Multiplies the start colour from birth (0) to death (1); none keeps it.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the start size from birth (0) to death (1); none keeps it.</summary>
    public FloatCurve? SizeOverLifetime { get; set; }

    /// <summary>Share of the speed lost per second, exponentially (0: none; 3: about 95 % gone after a second).</summary>
    public float VelocityDamping { get; set; }

    /// <summary>How strongly the scene's gravity pulls particles (0: not at all, 1: like bodies).</summary>
    public float GravityModifier { get; set; }

    /// <summary>
    /// A drift every particle moves with on top of its own velocity, in the units of the simulation space per second
    /// (a spray carried along by the hit that made it). Gravity and damping do not touch it.
    /// </summary>
    public Vector2 VelocityOverLifetime { get; set; }

    /// <summary>Multiplies <see cref="VelocityOverLifetime"/> from birth (0) to death (1); none keeps it whole.</summary>
    public FloatCurve? VelocityOverLifetimeCurve { get; set; }

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>
    /// A floor at this world height that particles of a world-space system land on instead of falling through: they
    /// bounce back up by <see cref="FloorBounce"/> of their speed and lose <see cref="FloorFriction"/> of their
    /// sideways speed and spin at each touch, so debris settles where it fell. None: they fall freely.
    /// </summary>
    public float? Floor { get; set; }

    /// <summary>Share of the downward speed a landing particle bounces back up with.</summary>
    public float FloorBounce { get; set; } = 0.3f;

    /// <summary>Share of the sideways speed and spin a particle loses each time it touches the floor.</summary>
    public float FloorFriction { get; set; } = 0.4f;

    /// <summary>Size of the particle buffer. Setting it drops the live particles: authoring only.</summary>
    public int MaxParticles
    {
        get => _buffer.Capacity;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            if (value != _buffer.Capacity) _buffer = new ParticleBuffer(value);
        }
    }

    // Randomness

    /// <summary>Take a fresh seed from the game's random source at every play; off replays <see cref="RandomSeed"/> exactly.</summary>
    public bool UseAutoRandomSeed { get; set; } = true;

    public uint RandomSeed { get; set; } = 1;

    // Modules

    public ParticleEmission Emission { get; } = new();

    public ParticleShape Shape { get; } = new();

    // Drawing

    public Sprite? Sprite { get; set; }

    /// <summary>Light adds to what lies beneath instead of covering it (sparks, glows); sinks without it blend normally.</summary>
    public bool Additive { get; set; }

    public ParticleRenderMode RenderMode { get; set; } = ParticleRenderMode.Billboard;

    /// <summary>Stretched mode: extra length per unit of speed, in seconds (the streak is the path of that long).</summary>
    public float VelocityScale { get; set; } = 0.05f;

    // State

    /// <summary>Playing and not paused: from <see cref="Play"/> until <see cref="Stop"/>, or until a cycle that does not
    /// loop has ended and its last particle has died.</summary>
    public bool IsPlaying => _playing && !_paused;

    /// <summary>Making new particles (playing, not paused, inside a cycle).</summary>
    public bool IsEmitting => _emitting && !_paused;

    public bool IsPaused => _paused;

    /// <summary>Still emitting, or particles still out.</summary>
    public bool IsAlive => _emitting || _buffer.Count > 0;

    public int ParticleCount => _buffer.Count;

    /// <summary>The live particles themselves, for tests and tools that look inside.</summary>
    internal ParticleBuffer Particles => _buffer;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time { get; private set; }

    /// <summary>Particles made since the last <see cref="Play"/> that started a new run.</summary>
    public int EmittedCount { get; private set; }

    // Playback

    /// <summary>
    /// Start a new run from the beginning of the cycle, or resume a paused one. Particles still out from an earlier
    /// run stay. Does nothing while the object is not active in a scene (it cannot run there).
    /// </summary>
    public void Play(bool withChildren = true) => Apply(Command.Play, withChildren, default);

    /// <summary>Stop emitting; <see cref="Stopped"/> follows when the last particle has died (at once after a clear).</summary>
    public void Stop(bool withChildren = true, ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting) =>
        Apply(Command.Stop, withChildren, behavior);

    /// <summary>Freeze emission and particles where they are; they stay drawn. <see cref="Play"/> resumes.</summary>
    public void Pause(bool withChildren = true) => Apply(Command.Pause, withChildren, default);

    /// <summary>Remove every particle now; emission goes on if playing.</summary>
    public void Clear(bool withChildren = true) => Apply(Command.Clear, withChildren, default);

    private void Apply(Command command, bool withChildren, ParticleStopBehavior behavior)
    {
        switch (command)
        {
            case Command.Play: PlaySelf(); break;
            case Command.Stop: StopSelf(behavior); break;
            case Command.Pause: PauseSelf(); break;
            case Command.Clear: _buffer.Clear(); break;
        }
        if (!withChildren || !IsAttached) return;
        // Indexed walk: enumerating the read-only child list through its interface would allocate.
        ApplyToChildren(Transform, command, behavior);
    }

    private static void ApplyToChildren(Transform parent, Command command, ParticleStopBehavior behavior)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            child.SceneObject.GetComponent<ParticleSystem>()?.Apply(command, false, behavior);
            ApplyToChildren(child, command, behavior);
        }
    }

    private void PlaySelf()
    {
        if (_paused)
        {
            _paused = false;
            if (_playing) return;
        }
        if (_playing || !IsAttached || !SceneObject.ActiveInHierarchy) return;
        _playing = _emitting = true;
        _stopPending = false;
        Time = 0;
        EmittedCount = 0;
        ResetEmissionState();
        _random = new ParticleRandom(UseAutoRandomSeed ? (uint)GameRandom.Range(1, int.MaxValue) : RandomSeed);
    }

    private void StopSelf(ParticleStopBehavior behavior)
    {
        if (_playing || _emitting || _paused) _stopPending = true;
        _playing = _emitting = _paused = false;
        if (behavior == ParticleStopBehavior.StopEmittingAndClear) _buffer.Clear();
    }

    private void PauseSelf()
    {
        if (_playing || _buffer.Count > 0) _paused = true;
    }

    /// <summary>Leaving the scene's active tree ends the run without a word: a pooled effect is being put away.</summary>
    private void ResetSilently()
    {
        _playing = _emitting = _paused = _stopPending = false;
        _buffer.Clear();
        Time = 0;
        ResetEmissionState();
    }

    protected internal override void OnActiveChanged(bool activeInHierarchy)
    {
        base.OnActiveChanged(activeInHierarchy);
        var scene = SceneObject.Scene;
        if (activeInHierarchy && scene != null)
        {
            ParticleSimulation.Of(scene).Add(this);
            if (PlayOnAwake) PlaySelf();
        }
        else
        {
            if (scene != null && SimulationIndex >= 0) ParticleSimulation.Of(scene).Remove(this);
            ResetSilently();
        }
    }

    protected internal override void OnRemoved()
    {
        base.OnRemoved();
        var scene = SceneObject.Scene;
        if (scene != null && SimulationIndex >= 0) ParticleSimulation.Of(scene).Remove(this);
        ResetSilently();
    }

    private enum Command { Play, Stop, Pause, Clear }
}
