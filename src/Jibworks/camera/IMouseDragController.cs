using System.Numerics;

namespace Jibworks.Cameras;

/// <summary>A unit member told on every frame a touch that began over its object is held.</summary>
public interface IMouseDragController
{
    void OnMouseDrag(Vector3 mousePos);
}
