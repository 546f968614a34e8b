using Jibworks.Engine.Core;

namespace Jibworks.Engine.Ui;

/// <summary>
/// Finding handlers up the hierarchy and passing events on. A list entry that handles drags itself can hand them on
/// to the scroll view it sits in with <see cref="PassBeginDrag"/>, <see cref="PassDrag"/> and <see cref="PassEndDrag"/>,
/// so a vertical drag still scrolls the list.
/// </summary>
public static class UiEvents
{
    /// <summary>The first live <typeparamref name="T"/> on <paramref name="start"/> or above it.</summary>
    public static T? FindHandler<T>(SceneObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
        {
            var h = Live<T>(t.SceneObject);
            if (h != null) return h;
        }
        return null;
    }

    /// <summary>The object carrying the first live <typeparamref name="T"/> on or above <paramref name="start"/>.</summary>
    public static SceneObject? FindHandlerObject<T>(SceneObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
            if (Live<T>(t.SceneObject) != null) return t.SceneObject;
        return null;
    }

    /// <summary>The first live <typeparamref name="T"/> strictly above <paramref name="self"/>'s object.</summary>
    public static T? FindInParents<T>(Component self) where T : class => FindHandler<T>(self.SceneObject.Transform.Parent?.SceneObject);

    /// <summary>A live handler on exactly this object.</summary>
    public static T? Live<T>(SceneObject obj) where T : class
    {
        if (!obj.ActiveInHierarchy) return null;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not T h) continue;
            if (components[i] is Behaviour b && !b.IsActiveAndEnabled) continue;
            return h;
        }
        return null;
    }

    public static IBeginDragHandler? PassBeginDrag(Component self, PointerEventData e)
    {
        var h = FindInParents<IBeginDragHandler>(self);
        h?.OnBeginDrag(e);
        return h;
    }

    public static IDragHandler? PassDrag(Component self, PointerEventData e)
    {
        var h = FindInParents<IDragHandler>(self);
        h?.OnDrag(e);
        return h;
    }

    public static IEndDragHandler? PassEndDrag(Component self, PointerEventData e)
    {
        var h = FindInParents<IEndDragHandler>(self);
        h?.OnEndDrag(e);
        return h;
    }

    public static IScrollHandler? PassScroll(Component self, PointerEventData e)
    {
        var h = FindInParents<IScrollHandler>(self);
        h?.OnScroll(e);
        return h;
    }
}
