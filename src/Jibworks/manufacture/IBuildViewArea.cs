using Jibworks.Engine.Rendering;

namespace Jibworks.Manufacture;

/// <summary>The part of the screen the garage's panels leave for the build, where the camera frames it.</summary>
public interface IBuildViewArea
{
    /// <summary>The free rectangle (screen pixels, origin top-left) a build of <paramref name="aspect"/> shows largest in.</summary>
    RectangleF FreeFor(float aspect);
}
