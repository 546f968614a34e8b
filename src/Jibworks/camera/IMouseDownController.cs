using System.Numerics;

namespace Jibworks.Cameras;

/// <summary>A unit member told when a touch begins over its object (screen pixels, z = 0).</summary>
public interface IMouseDownController
{
    void OnMouseDown(Vector3 mousePos);
}
