using Jibworks.Engine.Core;

namespace Jibworks.Engine.Composition;

public sealed partial class DiContainer
{
    private List<IInitializable>? _pendingInitialize;
    private List<IDisposable>? _disposables;

    /// <summary>
    /// Finish the composition: make the eager bindings and inject the components bound on existing objects,
    /// in binding order, then call <see cref="IInitializable.Initialize"/> on every member that has it, in the
    /// order the members were made. Members made later are initialised as soon as they are made.
    /// </summary>
    public void Complete()
    {
        ThrowIfDisposed();
        if (IsCompleted) throw new InvalidOperationException($"Composition '{Path}' is already complete");
        // Bound components exist already: injecting them now means none of them wakes un-injected.
        for (int i = 0; i < _bindings.Count; i++)
        {
            var b = _bindings[i];
            if (b.NonLazy || b.Source is BindingSource.ComponentOn or BindingSource.ComponentInChildren)
                Provide(b);
        }
        // By index: an Initialize may make further members, which join the end of the list.
        if (_pendingInitialize != null)
        {
            for (int i = 0; i < _pendingInitialize.Count; i++)
                Initialize(_pendingInitialize[i]);
            _pendingInitialize = null;
        }
        IsCompleted = true;
    }

    /// <summary>Count of members waiting to be disposed with the composition.</summary>
    internal int DisposableCount => _disposables?.Count ?? 0;

    /// <summary>Register an object made for this composition (a factory, a pool) as a member.</summary>
    internal void AdoptMember(object member)
    {
        if (member is IInitializable initializable)
        {
            if (IsCompleted) Initialize(initializable);
            else (_pendingInitialize ??= new List<IInitializable>()).Add(initializable);
        }
        if (member is IDisposable disposable) (_disposables ??= new List<IDisposable>()).Add(disposable);
    }

    private void Initialize(IInitializable member)
    {
        try
        {
            member.Initialize();
        }
        catch (CompositionException e)
        {
            e.AddContext($"while initialising {TypeNames.Of(member.GetType())} in '{Path}'");
            throw;
        }
        catch (Exception e)
        {
            throw new CompositionException($"{TypeNames.Of(member.GetType())}.Initialize threw in '{Path}': {e.Message}", e);
        }
    }

    /// <summary>
    /// Drop the composition: sub-compositions still alive first, then every disposable member in reverse order
    /// of making (controllers unsubscribe from events here). Objects handed in as instances are not disposed.
    /// </summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        if (_children != null)
        {
            while (_children.Count > 0)
            {
                var child = _children[^1];
                child.Dispose();
                if (_children.Count > 0 && _children[^1] == child) _children.RemoveAt(_children.Count - 1);
            }
        }
        if (_disposables != null)
        {
            for (int i = _disposables.Count - 1; i >= 0; i--)
            {
                try
                {
                    _disposables[i].Dispose();
                }
                catch (Exception e)
                {
                    // One failing member must not keep the others subscribed to events of a dead scene.
                    EngineErrors.Report(_disposables[i], $"Dispose in '{Path}'", e);
                }
            }
            _disposables = null;
        }
        Parent?._children?.Remove(this);
    }
}
