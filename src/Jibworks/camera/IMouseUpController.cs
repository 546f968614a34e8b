using System.Numerics;

namespace Jibworks.Cameras;

/// <summary>A unit member told when a touch ends over its object.</summary>
public interface IMouseUpController
{
    void OnMouseUp(Vector3 mousePos, MouseUpView tapper);
}
