/*
 * Binds the optional stretch, turn and mirror views of a part, each only if the part's root
 * carries that component. The three installers share no state, and each works on the container and
 * root passed to it. For stretching and mirroring, the work axis picks the one view to look for;
 * turning has no axis to check.
 */
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Storage;

namespace Jibworks.CranePart;

/// <summary>A stretchable part: the scale view for its work axis (nothing for other axes).</summary>
public static class CranePartScaleInstaller
{
    public static void Install(DiContainer container, SceneObject root, WorkAxis axis)
    {
        switch (axis)
        {
            // The guard belongs to the case: an X part without the X view matches nothing and
            // binds nothing, even if its root holds a Y view.
            case WorkAxis.X when root.GetComponent<CranePartScaleXView>() != null:
                container.Bind<CranePartScaleXView>().FromComponentOn(root).NonLazy();
                break;
            case WorkAxis.Y when root.GetComponent<CranePartScaleYView>() != null:
                container.Bind<CranePartScaleYView>().FromComponentOn(root).NonLazy();
                break;
        }
    }
}

/// <summary>A part that turns: its rotate view.</summary>
public static class CranePartRotateInstaller
{
    public static void Install(DiContainer container, SceneObject root)
    {
        // NonLazy, so the view does not wait for something else to resolve it.
        if (root.GetComponent<CranePartRotateView>() != null)
            container.Bind<CranePartRotateView>().FromComponentOn(root).NonLazy();
    }
}

public partial class CranePartInstaller
{
    /// <summary>A part that mirrors: the mirror view for its work axis.</summary>
    public static class CranePartMirrorInstaller
    {
        public static void Install(DiContainer container, SceneObject root, WorkAxis axis)
        {
            switch (axis)
            {
                // Same rule as for scaling: axis and component must both match, otherwise the
                // container is left as it was.
                case WorkAxis.X when root.GetComponent<CranePartMirrorXView>() != null:
                    container.Bind<CranePartMirrorXView>().FromComponentOn(root).NonLazy();
                    break;
                case WorkAxis.Y when root.GetComponent<CranePartMirrorYView>() != null:
                    container.Bind<CranePartMirrorYView>().FromComponentOn(root).NonLazy();
                    break;
            }
        }
    }
}
