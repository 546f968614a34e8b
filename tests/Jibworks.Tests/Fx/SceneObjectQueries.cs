using Jibworks.Engine.Core;

namespace Jibworks.Tests.Fx;

internal static class SceneObjectQueries
{
    /// <summary>Every component of kind T on the object and below it, inactive ones included.</summary>
    public static List<T> GetComponentsInChildrenOf<T>(this Component root) where T : class
    {
        var all = new List<T>();
        root.SceneObject.GetComponentsInChildren(all, includeInactive: true);
        return all;
    }
}
