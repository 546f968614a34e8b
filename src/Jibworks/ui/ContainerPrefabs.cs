using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;

namespace Jibworks.Ui;

/// <summary>Creates a panel from its template with every behaviour of the tree injected before it wakes.</summary>
public static class ContainerPrefabs
{
    // One list per thread: games may run side by side in one process.
    [ThreadStatic] private static List<Behaviour>? _scratch;

    public static SceneObject InstantiatePrefab(this DiContainer container, Prefab prefab, Transform? parent, bool active, params object?[] extraArgs)
    {
        var root = prefab.BuildDetached();
        var scratch = _scratch ??= new List<Behaviour>();
        scratch.Clear();
        root.GetComponentsInChildren(scratch, includeInactive: true);
        var behaviours = scratch.ToArray();
        foreach (var b in behaviours) container.Inject(b, extraArgs);
        if (!active) root.SetActive(false);
        var scene = container.Scene ?? parent?.SceneObject.Scene
            ?? throw new InvalidOperationException($"No scene to place {prefab.Name} in");
        scene.Add(root, parent);
        return root;
    }
}
