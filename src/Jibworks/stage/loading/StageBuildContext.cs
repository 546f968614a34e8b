using Jibworks.Engine.Core;
using Jibworks.Stage.Maps;

namespace Jibworks.Stage.Loading;

/// <summary>
/// What the builders of a stage share while it opens: its map, the stage's root in the scene, a group under it per
/// kind, and what was made from each map object, so that a door finds its platforms and a switch its ground pieces.
/// </summary>
public sealed class StageBuildContext
{
    private readonly Dictionary<object, object> _made = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, Transform> _groups = new();

    public StageBuildContext(StageMap map, StageView stage)
    {
        Map = map;
        Stage = stage;
    }

    public StageMap Map { get; }

    public StageView Stage { get; }

    public Transform Root => Stage.Transform;

    public Scene Scene => Stage.SceneObject.Scene ?? throw new InvalidOperationException("The stage is not in a scene");

    /// <summary>A group under the stage's root for one kind of object ("Ground", "Checkpoints" …), made on first use.</summary>
    public Transform Group(string name)
    {
        if (_groups.TryGetValue(name, out var group)) return group;
        group = Scene.Create(name, Root).Transform;
        _groups[name] = group;
        return group;
    }

    /// <summary>Remember what was made from a map object (its definition from <see cref="StageMap"/>).</summary>
    public void Add(object definition, object made) => _made[definition] = made;

    /// <summary>What was made from a map object, or null when nothing of that type was.</summary>
    public T? Get<T>(object definition) where T : class => _made.TryGetValue(definition, out var made) ? made as T : null;
}
