using Jibworks.Engine.Routines;

namespace Jibworks.Engine.Core;

/// <summary>
/// One loaded scene: its root objects, the lifecycle of their behaviours and their routines.
/// Other engine areas (physics, rendering, interface) keep their per-scene state in partial files of this class,
/// created lazily and released on <see cref="Unloading"/>.
/// </summary>
public sealed partial class Scene
{
    private readonly List<SceneObject> _roots = new();

    public Scene(string name, int buildIndex = -1)
    {
        Name = name;
        BuildIndex = buildIndex;
        Lifecycle = new SceneLifecycle(this);
        Routines = new RoutineScheduler();
    }

    public string Name { get; }

    public int BuildIndex { get; }

    public bool IsUnloaded { get; private set; }

    internal SceneLifecycle Lifecycle { get; }

    public RoutineScheduler Routines { get; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Create a new object in this scene, under <paramref name="parent"/> or at the root.</summary>
    public SceneObject Create(string name, Transform? parent = null)
    {
        var obj = new SceneObject(name);
        obj.SetSceneRecursive(this);
        if (parent != null) obj.Transform.SetParent(parent, false);
        else AddRoot(obj);
        return obj;
    }

    /// <summary>Bring a detached object tree (built from a template) into the scene; it comes alive now.</summary>
    public SceneObject Add(SceneObject detached, Transform? parent = null)
    {
        if (detached.Scene != null) throw new InvalidOperationException($"{detached.Name} is already in a scene");
        if (parent != null)
        {
            detached.Transform.SetParent(parent, false);
            return detached;
        }
        detached.SetSceneRecursive(this);
        AddRoot(detached);
        if (detached.ActiveInHierarchy) Lifecycle.HierarchyActiveChanged(detached, true);
        return detached;
    }

    internal void AddRoot(SceneObject obj)
    {
        if (!_roots.Contains(obj)) _roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    internal int RootIndexOf(SceneObject obj) => _roots.IndexOf(obj);

    /// <summary>The first active object of that name, searching the whole scene depth-first.</summary>
    public SceneObject? FindObject(string name, bool includeInactive = false)
    {
        foreach (var root in _roots)
        {
            var found = FindIn(root, name, includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    private static SceneObject? FindIn(SceneObject obj, string name, bool includeInactive)
    {
        if (!includeInactive && !obj.ActiveSelf) return null;
        if (obj.Name == name && !obj.IsDestroying) return obj;
        foreach (var child in obj.Transform.Children)
        {
            var found = FindIn(child.SceneObject, name, includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of kind T on objects of this scene, in hierarchy order.</summary>
    public void FindAll<T>(List<T> into, bool includeInactive = false) where T : class
    {
        foreach (var root in _roots)
            root.GetComponentsInChildren(into, includeInactive);
    }

    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in _roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Visit every object depth-first (including inactive ones).</summary>
    public void ForEachObject(Action<SceneObject> visit)
    {
        foreach (var root in _roots.ToArray())
            Visit(root, visit);
    }

    private static void Visit(SceneObject obj, Action<SceneObject> visit)
    {
        visit(obj);
        foreach (var child in obj.Transform.Children)
            Visit(child.SceneObject, visit);
    }

    internal void RunStarts() => Lifecycle.RunStarts();
    internal void RunFixedUpdate() => Lifecycle.RunFixedUpdate();
    internal void RunUpdate() => Lifecycle.RunUpdate();
    internal void RunLateUpdate() => Lifecycle.RunLateUpdate();
    internal void FlushDestroyed() => Lifecycle.FlushDestroyed();

    /// <summary>Tear the whole scene down: every behaviour gets OnDisable and OnDestroy.</summary>
    internal void Unload()
    {
        if (IsUnloaded) return;
        foreach (var root in _roots.ToArray())
            Lifecycle.DestroyNow(root);
        Lifecycle.FlushDestroyed();
        _roots.Clear();
        Routines.Clear();
        Unloading?.Invoke();
        IsUnloaded = true;
    }

    /// <summary>Physics step of this scene (set by the physics world when it is first used).</summary>
    internal Action<float>? FixedStepHook;

    /// <summary>Before the first fixed step of a frame that has any: bodies' transforms go back to their physics poses.</summary>
    internal Action? BeforeFixedSteps;

    /// <summary>After a frame's fixed steps, with how far the frame is towards the next step (0…1): drawn poses.</summary>
    internal Action<float>? AfterFixedSteps;

    /// <summary>Run before behaviours update each frame: the interface event system and pointer tracking.</summary>
    internal event Action? BeforeUpdate;

    /// <summary>Run after LateUpdate each frame: tweens settle their targets here.</summary>
    internal event Action? AfterLateUpdate;

    /// <summary>Screen-space drawing after the world (the interface canvases subscribe).</summary>
    public event Action<Rendering.IDrawSink>? DrawScreen;

    public void RunDrawScreen(Rendering.IDrawSink sink) => DrawScreen?.Invoke(sink);

    internal void RunBeforeUpdate() => BeforeUpdate?.Invoke();
    internal void RunAfterLateUpdate() => AfterLateUpdate?.Invoke();

    /// <summary>Raised after every object is gone; per-scene areas (physics world, canvases) release themselves.</summary>
    public event Action? Unloading;

    public override string ToString() => Name;
}
