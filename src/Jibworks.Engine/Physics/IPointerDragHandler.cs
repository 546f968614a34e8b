namespace Jibworks.Engine.Physics;

/// <summary>
/// A behaviour on an object with a collider that follows a pointer drag. When the primary pointer goes down
/// over the collider (triggers included), <see cref="OnPointerDrag"/> is called on every frame the pointer
/// stays down, the first frame included, before the behaviours' Update; read the position from Input.
/// </summary>
public interface IPointerDragHandler
{
    void OnPointerDrag();
}
