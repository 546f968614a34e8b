using System.Numerics;
using Jibworks.Core.Mvc;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Stage;

namespace Jibworks.Crane;

/// <summary>
/// The crane for the rest of the level: builds it at the stage's start, resets its ropes, lets cargo become part
/// of it while held, and gives others its colliders (gathered on first use, until something is added or removed).
/// </summary>
public sealed class CraneController : AController
{
    private CraneView _craneView = null!;
    private CraneGeneratorModel _generator = null!;
    private StageView? _stageView;
    private Collider2D[]? _allColliders;
    private readonly List<Collider2D> _collidersScratch = new(128);

    public event Action? OnChildrenUpdate;
    public event Action<SceneObject, bool>? OnChildrenAdded;

    public CraneModel Model { get; private set; } = null!;

    public CraneGeneratorModel Generator => _generator;

    public CraneView View => _craneView;

    public void Construct(CraneView craneView, CraneModel craneModel, CraneGeneratorModel generator, StageView? stageView = null)
    {
        _craneView = craneView;
        Model = craneModel;
        _generator = generator;
        _stageView = stageView;
    }

    /// <summary>Build the crane at the stage's start point from the saved build.</summary>
    public void Generate()
    {
        if (_stageView?.PlayerStart != null)
            _craneView.Transform.Position = _stageView.PlayerStart.Position with { Z = 0 };
        _generator.Generate();
        FlushChildren();
        OnChildrenUpdate?.Invoke();
    }

    /// <summary>Every collider under the crane root.</summary>
    public void GoColliders(Action<Collider2D> action)
    {
        if (_allColliders == null)
        {
            _collidersScratch.Clear();
            _craneView.SceneObject.GetComponentsInChildren(_collidersScratch);
            _allColliders = _collidersScratch.ToArray();
        }
        foreach (var c in _allColliders) action(c);
    }

    /// <summary>Hold (add) or let go of an object: it moves under the crane root or back to the scene root, where it stands.</summary>
    public void AddChild(SceneObject child, bool add)
    {
        child.Transform.SetParent(add ? _craneView.Transform : null, worldPositionStays: true);
        FlushChildren();
        OnChildrenAdded?.Invoke(child, add);
    }

    /// <summary>Every rope laid again as it was saved, along the crane as it stands now.</summary>
    public void ResetRopes()
    {
        _generator.ClearRopes();
        _generator.GenerateRopes();
        FlushChildren();
        OnChildrenUpdate?.Invoke();
    }

    public void UpdateChildren() => OnChildrenUpdate?.Invoke();

    public void FlushChildren() => _allColliders = null;
}
