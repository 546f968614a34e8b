using Jibworks.Engine.Physics;

namespace Jibworks.Cameras;

/// <summary>The rectangle a stage declares for its camera: the view never shows beyond it.</summary>
public interface ICameraBoundsModel
{
    Bounds2D? Bounds { get; }

    /// <summary>Null lifts the limit.</summary>
    void SetBounds(Bounds2D? bounds);
}
