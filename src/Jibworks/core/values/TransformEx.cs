using Jibworks.Engine.Core;

namespace Jibworks.Core.Values;

public static class TransformEx
{
    /// <summary>Destroy every child (emptying a list panel before it is filled again).</summary>
    public static void Clear(Transform transform)
    {
        for (int i = transform.ChildCount - 1; i >= 0; i--)
            SceneObject.Destroy(transform.GetChild(i).SceneObject);
    }
}
