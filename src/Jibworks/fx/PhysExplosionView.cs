using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;

namespace Jibworks.Fx;

/// <summary>
/// An invisible blast that only pushes: at its first frame every body with a solid collider in reach gets a force of
/// <see cref="Settings.Force"/> / d away from the centre (d the distance of that collider's object, 1 when it sits on
/// the centre), once per collider in reach, and the explosion removes itself. What scatters the pieces of a
/// destroyed cargo.
/// </summary>
public sealed partial class PhysExplosionView : AFxView
{
    /// <summary>The most colliders one blast reaches.</summary>
    public const int MaxColliders = 64;

    private Settings _settings = new(0f, 0f, 0f, Vector3.Zero);

    public Settings ExplosionSettings => _settings;

    public void Construct(Settings settings) => _settings = settings;

    protected override void Start()
    {
        var scene = SceneObject.Scene;
        if (scene != null) Push(scene.Physics, _settings, new Collider2D[MaxColliders]);
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>
    /// Push the bodies around <see cref="Settings.Pos"/> now; returns how many colliders were reached. A negative
    /// <see cref="Settings.LayerMask"/> reaches every layer, another value is a mask of layer bits.
    /// </summary>
    public static int Push(PhysicsWorld world, Settings settings, Collider2D[] hits)
    {
        var centre = new Vector2(settings.Pos.X, settings.Pos.Y);
        int mask = settings.LayerMask < 0 ? PhysicsLayers.AllLayers : settings.LayerMask;
        int n = world.OverlapCircleAll(centre, settings.Radius, hits, mask, hitTriggers: false);
        for (int i = 0; i < n; i++)
        {
            var collider = hits[i];
            hits[i] = null!;
            var body = collider.AttachedRigidbody;
            if (body == null) continue;
            var v = collider.SceneObject.Transform.Position - settings.Pos;
            float d = v.Length();
            if (d == 0f) d = 1f;
            body.AddForce(new Vector2(v.X / d * settings.Force / d, v.Y / d * settings.Force / d));
        }
        return n;
    }
}
