using Jibworks.Engine.Core;
using Jibworks.Engine.Input;
using Jibworks.Engine.Rendering;

namespace Jibworks.Engine.Physics;

/// <summary>
/// Finds the collider under the primary pointer when it goes down and, while it is held, tells that
/// collider's object it is being dragged. Runs once per frame before Update.
/// </summary>
internal sealed class PointerDragDispatcher
{
    private readonly PhysicsWorld _world;
    private Collider2D? _target;

    public PointerDragDispatcher(PhysicsWorld world) => _world = world;

    /// <summary>The collider being dragged, or null.</summary>
    public Collider2D? Target => _target;

    public void Update()
    {
        if (_world.IsDisposed) return;
        var phase = Input.Input.PointerPhase;
        if (phase == PointerPhase.Began)
        {
            _target = null;
            var camera = Camera.Main;
            if (camera != null)
                _target = _world.OverlapPoint(camera.ScreenToWorld(Input.Input.PointerPosition), PhysicsLayers.AllLayers, hitTriggers: true);
        }
        var target = _target;
        if (target == null) return;
        if (!Input.Input.GetMouseButton(0) || !target.IsAttached || !target.Registered || !target.SceneObject.ActiveInHierarchy)
        {
            _target = null;
            return;
        }
        var components = target.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } b || b is not IPointerDragHandler handler) continue;
            try
            {
                handler.OnPointerDrag();
            }
            catch (Exception e)
            {
                EngineErrors.Report(b, "OnPointerDrag", e);
            }
        }
    }
}
