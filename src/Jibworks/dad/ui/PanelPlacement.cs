using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Ui;

namespace Jibworks.Dad.Ui;

/// <summary>
/// Panels of the garage are built while the composition is installed but injected only once it completes, so
/// they may ask for anything the garage binds; they join the canvas then.
/// </summary>
public static class PanelPlacement
{
    public sealed class Pending
    {
        public Pending(SceneObject root, Canvas canvas)
        {
            Root = root;
            Canvas = canvas;
        }

        public SceneObject Root { get; }
        public Canvas Canvas { get; }
    }

    public static Pending InstantiatePrefabLater(this DiContainer container, Prefab prefab, Canvas canvas) =>
        new(prefab.BuildDetached(), canvas);

    /// <summary>Injects every behaviour of the panel, then puts it on the canvas where it wakes.</summary>
    public static T InjectPanel<T>(this DiContainer container, Pending pending) where T : Component
    {
        var behaviours = new List<Behaviour>();
        pending.Root.GetComponentsInChildren(behaviours, includeInactive: true);
        foreach (var b in behaviours) container.Inject(b);
        pending.Root.Transform.SetParent(pending.Canvas.Transform, false);
        return pending.Root.GetComponent<T>()!;
    }
}
