using System.Collections;
using Jibworks.Engine.Routines;

namespace Jibworks.Engine.Core;

/// <summary>
/// A component with a lifecycle. Order for one behaviour: Awake (first time its object is active in a scene),
/// OnEnable, Start (before its first frame), then FixedUpdate every physics step, Update every frame and
/// LateUpdate after every frame's updates; OnDisable when it or its object is switched off; OnDestroy once at the end
/// of the frame in which it was destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool IsLive; // enabled and active in hierarchy, OnEnable delivered
    internal bool DestroyDelivered;
    internal BehaviourHooks Hooks = null!;
    internal readonly int[] ListIndex = { -1, -1, -1 };

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsAttached) SceneObject.Scene?.Lifecycle.RefreshLive(this);
        }
    }

    /// <summary>Enabled, and its object active in the scene hierarchy.</summary>
    public bool IsActiveAndEnabled => IsLive;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    // The frame loop's way in; the lifecycle methods stay protected so game code cannot call them out of turn.
    internal void InvokeAwake() => Awake();
    internal void InvokeOnEnable() => OnEnable();
    internal void InvokeStart() => Start();
    internal void InvokeUpdate() => Update();
    internal void InvokeFixedUpdate() => FixedUpdate();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeOnDisable() => OnDisable();
    internal void InvokeOnDestroy() => OnDestroy();

    /// <summary>Start a per-frame routine hosted by this behaviour; it runs to its first wait at once.
    /// Routines stop when the behaviour is disabled or destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        var scene = SceneObject.Scene ?? throw new InvalidOperationException("Routines need an object in a scene");
        return scene.Routines.Start(this, routine);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => SceneObject.Scene?.Routines.StopAll(this);
}
