using Jibworks.Engine.Core;

namespace Jibworks.Engine.Ui;

/// <summary>
/// The layout pass over one canvas tree and the size queries layouts make of their children.
/// Layout runs only when something that affects it changed (see <see cref="UiSystem.MarkLayoutDirty"/>).
/// </summary>
public static class UiLayout
{

    internal static void Run(SceneObject root)
    {
        for (int axis = 0; axis < 2; axis++)
        {
            Calculate(root, axis);
            Set(root, axis);
        }
    }

    private static void Calculate(SceneObject obj, int axis)
    {
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (child.ActiveSelf && !child.IsDestroying) Calculate(child, axis);
        }
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ILayoutController c && IsLive(components[i])) c.CalculateLayout(axis);
    }

    private static void Set(SceneObject obj, int axis)
    {
        var components = obj.Components;
        // Fitters size the element before its group places the children inside the new size.
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ContentSizeFitter f && f.IsActiveAndEnabled) f.SetLayout(axis);
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ILayoutController c and not ContentSizeFitter && IsLive(components[i])) c.SetLayout(axis);
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (child.ActiveSelf && !child.IsDestroying) Set(child, axis);
        }
    }

    private static bool IsLive(Component c) => c is not Behaviour b || b.IsActiveAndEnabled;

    /// <summary>Whether layouts skip this element (inactive, or a <see cref="LayoutElement"/> says so).</summary>
    public static bool Ignores(SceneObject obj)
    {
        if (!obj.ActiveSelf || obj.IsDestroying) return true;
        var le = obj.GetComponent<LayoutElement>();
        return le != null && le.IsActiveAndEnabled && le.IgnoreLayout;
    }

    public static float GetMinSize(SceneObject obj, int axis) => Query(obj, axis, 0);

    public static float GetPreferredSize(SceneObject obj, int axis) => MathF.Max(Query(obj, axis, 0), Query(obj, axis, 1));

    public static float GetFlexibleSize(SceneObject obj, int axis) => MathF.Max(0, Query(obj, axis, 2));

    // What = 0 min, 1 preferred, 2 flexible. A LayoutElement value (>= 0) wins; otherwise the largest opinion.
    private static float Query(SceneObject obj, int axis, int what)
    {
        var components = obj.Components;
        float best = what == 2 ? -1 : 0;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement e || !IsLive(components[i])) continue;
            if (e is LayoutElement) continue;
            float v = what switch { 0 => e.GetMinSize(axis), 1 => e.GetPreferredSize(axis), _ => e.GetFlexibleSize(axis) };
            if (v > best) best = v;
        }
        var le = obj.GetComponent<LayoutElement>();
        if (le != null && le.IsActiveAndEnabled)
        {
            float v = what switch { 0 => le.GetMinSize(axis), 1 => le.GetPreferredSize(axis), _ => le.GetFlexibleSize(axis) };
            if (v >= 0) best = v;
        }
        return best;
    }

    /// <summary>Lay out the canvas of <paramref name="rt"/> now if anything changed (before reading sizes in the same frame).</summary>
    public static void ForceRebuild(RectTransform rt)
    {
        var scene = rt.SceneObject.Scene;
        if (scene == null) return;
        scene.Ui.MarkLayoutDirty();
        scene.Ui.EnsureLayout();
    }
}
