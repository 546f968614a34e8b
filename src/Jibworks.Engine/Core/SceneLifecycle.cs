/*
 * Moves behaviours between dormant, live and destroyed, and makes the matching calls into game
 * code. Activate wakes a behaviour and queues it for RunStarts, which calls Start and enters it in
 * the frame lists that the Run methods walk; Deactivate takes it out again. Destruction is queued
 * by MarkForDestroy and carried out by FlushDestroyed through DestroyNow and Kill. Callbacks can
 * re-enter nearly all of this, so flags are set before each call, state is checked again after it,
 * and collections are copied before they are walked.
 */
namespace Jibworks.Engine.Core;

/// <summary>
/// Delivers the lifecycle calls of one scene's behaviours and keeps the per-frame lists.
/// A behaviour joins the frame lists only after its Start, so nothing updates before it started.
/// </summary>
internal sealed class SceneLifecycle
{
    /// <summary>
    /// Each list needs its own index into Behaviour.ListIndex, which has three entries.
    /// </summary>
    private const int UpdateSlot = 0, FixedSlot = 1, LateSlot = 2;

    private readonly Scene _scene;
    private readonly BehaviourList _update = new(UpdateSlot);
    private readonly BehaviourList _fixed = new(FixedSlot);
    private readonly BehaviourList _late = new(LateSlot);
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<Behaviour> _startBatch = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private readonly List<SceneObject> _destroyBatch = new();
    // One pair of lists per depth of the object tree being switched (a callback may switch more objects, deeper):
    // taking pooled effects in and out of play then allocates nothing.
    private readonly List<List<Component>> _componentScratch = new();
    private readonly List<List<Transform>> _childScratch = new();
    /// <summary>
    /// Calls of HierarchyActiveChanged now on the stack; the next one takes the scratch lists at
    /// this index.
    /// </summary>
    private int _switchDepth;

    public SceneLifecycle(Scene scene) => _scene = scene;

    public int UpdateCount => _update.Count;

    public void Activate(Behaviour b)
    {
        if (b.DestroyDelivered) return;
        if (!b.Awoken)
        {
            // Set before the call, so that an Awake which leads back here is not run twice.
            b.Awoken = true;
            Call(b, "Awake", static x => x.InvokeAwake());
        }
        // Checked only after Awake, which may have disabled the behaviour, switched its object off
        // or already made it live.
        if (b.IsLive || !b.Enabled || !b.IsAttached || !b.SceneObject.ActiveInHierarchy) return;
        b.IsLive = true;
        Call(b, "OnEnable", static x => x.InvokeOnEnable());
        // OnEnable may have switched the behaviour off again; Deactivate has then done its work
        // and nothing may be queued.
        if (!b.IsLive) return;
        if (b.Started) Enlist(b);
        else _pendingStart.Add(b);
    }

    /// <summary>
    /// Leaves any entry in _pendingStart behind; RunStarts skips it while the behaviour is not
    /// live.
    /// </summary>
    public void Deactivate(Behaviour b)
    {
        if (!b.IsLive) return;
        b.IsLive = false;
        Delist(b);
        _scene.Routines.StopAll(b);
        Call(b, "OnDisable", static x => x.InvokeOnDisable());
    }

    public void RefreshLive(Behaviour b)
    {
        if (b.Enabled && b.SceneObject.ActiveInHierarchy) Activate(b);
        else Deactivate(b);
    }

    /// <summary>Remove one behaviour for good (its object is going, or the component itself).</summary>
    public void Kill(Behaviour b)
    {
        Deactivate(b);
        if (b.Awoken && !b.DestroyDelivered)
        {
            b.DestroyDelivered = true;
            Call(b, "OnDestroy", static x => x.InvokeOnDestroy());
        }
        // Also set when Awake never ran: OnDestroy is then skipped, but Activate must still refuse
        // the behaviour from now on.
        b.DestroyDelivered = true;
    }

    public void HierarchyActiveChanged(SceneObject obj, bool active)
    {
        int depth = _switchDepth++;
        var components = Scratch(_componentScratch, depth);
        var children = Scratch(_childScratch, depth);
        try
        {
            // Copied: a lifecycle call may add components to the same object.
            obj.GetComponents(components);
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                // An earlier callback in this loop may have removed this component.
                if (!c.IsAttached) continue;
                c.OnActiveChanged(active);
                if (c is Behaviour b)
                {
                    if (active) Activate(b);
                    else Deactivate(b);
                }
            }
            // Children first collected: callbacks may re-parent.
            var transform = obj.Transform;
            for (int i = 0; i < transform.ChildCount; i++) children.Add(transform.GetChild(i));
            for (int i = 0; i < children.Count; i++)
            {
                var child = children[i];
                // A child switched off itself was not active before and does not become so now.
                // One re-parented by a callback has been handled by OnParentChanged. The active
                // state is read afresh because a callback may have switched this object off
                // meanwhile.
                if (child.SceneObject.ActiveSelf && child.Parent == transform)
                    HierarchyActiveChanged(child.SceneObject, active && child.SceneObject.ActiveInHierarchy);
            }
        }
        finally
        {
            // Runs even when OnActiveChanged throws, so the next use of this depth finds empty
            // lists and the right index.
            components.Clear();
            children.Clear();
            _switchDepth--;
        }
    }

    private static List<T> Scratch<T>(List<List<T>> byDepth, int depth)
    {
        while (byDepth.Count <= depth) byDepth.Add(new List<T>());
        return byDepth[depth];
    }

    public void RunStarts()
    {
        // Starts may create new objects whose Start must also run before their first update.
        for (int guard = 0; guard < 16 && _pendingStart.Count > 0; guard++)
        {
            _startBatch.Clear();
            _startBatch.AddRange(_pendingStart);
            _pendingStart.Clear();
            foreach (var b in _startBatch)
            {
                // Switching off and on before Start queues a behaviour twice: the first entry
                // starts it, the second is skipped here. One that is off now keeps Started false
                // and is queued again by Activate.
                if (!b.IsLive || b.Started) continue;
                b.Started = true;
                Call(b, "Start", static x => x.InvokeStart());
                if (b.IsLive) Enlist(b);
            }
        }
        _startBatch.Clear();
    }

    public void RunFixedUpdate() => _fixed.Walk(BehaviourList.Phase.FixedUpdate);
    public void RunUpdate() => _update.Walk(BehaviourList.Phase.Update);
    public void RunLateUpdate() => _late.Walk(BehaviourList.Phase.LateUpdate);

    public void MarkForDestroy(SceneObject obj)
    {
        // The whole tree is flagged at once, so FindObject passes over it and a later Destroy on a
        // child returns early. Only the top object is queued, as DestroyNow reaches the children.
        MarkDestroying(obj);
        _destroyQueue.Add(obj);
    }

    /// <summary>
    /// Nothing is flagged, so a component can be queued twice; the IsAttached check in
    /// FlushDestroyed drops the second entry.
    /// </summary>
    public void MarkForDestroy(Component c) => _componentDestroyQueue.Add(c);

    public bool HasPendingDestroys => _destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0;

    /// <summary>End of frame: everything marked this frame goes, children with their parents.</summary>
    public void FlushDestroyed()
    {
        // OnDisable and OnDestroy may mark more objects, which go in a further round; after 16
        // rounds the remainder waits for the next flush.
        for (int guard = 0; guard < 16 && HasPendingDestroys; guard++)
        {
            if (_componentDestroyQueue.Count > 0)
            {
                var comps = _componentDestroyQueue.ToArray();
                _componentDestroyQueue.Clear();
                foreach (var c in comps)
                    if (c.IsAttached) c.SceneObject.RemoveComponentNow(c);
            }
            if (_destroyQueue.Count == 0) continue;
            _destroyBatch.Clear();
            _destroyBatch.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            foreach (var obj in _destroyBatch)
                DestroyNow(obj);
        }
        _destroyBatch.Clear();
    }

    /// <summary>Tear down an object tree at once (scene unload, end of frame).</summary>
    public void DestroyNow(SceneObject obj)
    {
        // A child marked before its parent sits in the queue as well, so whichever entry comes
        // second ends here.
        if (obj.IsDestroyed) return;
        obj.IsDestroying = true;
        foreach (var child in obj.Transform.Children.ToArray())
            DestroyNow(child.SceneObject);
        // Behaviours are all killed before any component gets OnRemoved, so an OnDestroy runs
        // before its sibling components have been released.
        foreach (var c in obj.Components.ToArray())
        {
            if (c is Behaviour b) Kill(b);
        }
        foreach (var c in obj.Components.ToArray())
        {
            c.OnActiveChanged(false);
            c.OnRemoved();
        }
        obj.IsDestroyed = true;
        if (obj.Transform.Parent != null) obj.Transform.Parent.RemoveChildSilently(obj.Transform);
        else _scene.RemoveRoot(obj);
    }

    private static void MarkDestroying(SceneObject obj)
    {
        obj.IsDestroying = true;
        foreach (var child in obj.Transform.Children)
            MarkDestroying(child.SceneObject);
    }

    private void Enlist(Behaviour b)
    {
        // A type that overrides only Update enters one list; the others never walk over it.
        if (b.Hooks.Update) _update.Add(b);
        if (b.Hooks.FixedUpdate) _fixed.Add(b);
        if (b.Hooks.LateUpdate) _late.Add(b);
    }

    private void Delist(Behaviour b)
    {
        // No look at Hooks is needed, since Remove ignores a behaviour that is not in the list.
        _update.Remove(b);
        _fixed.Remove(b);
        _late.Remove(b);
    }

    /// <summary>
    /// Reports an exception and returns normally, so one failing callback does not stop the
    /// activation, start or teardown of the rest.
    /// </summary>
    private static void Call(Behaviour b, string phase, Action<Behaviour> call)
    {
        try
        {
            call(b);
        }
        catch (Exception e)
        {
            EngineErrors.Report(b, phase, e);
        }
    }
}
