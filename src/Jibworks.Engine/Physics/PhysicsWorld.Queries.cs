using System.Numerics;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Jibworks.Engine.Physics;

/// <summary>
/// Point, circle and ray queries. They read the layer of each collider's object against a mask (the collision
/// matrix plays no part) and count triggers unless told not to. Results go into the caller's buffers; the
/// callbacks handed to Aether are made once, so a query allocates nothing.
/// </summary>
public sealed partial class PhysicsWorld
{
    // Longest ray: "no limit" must still be a finite segment for Aether.
    private const float MaxRayDistance = 100_000f;

    private QueryReportFixtureDelegate _pointQuery = null!;
    private QueryReportFixtureDelegate _circleQuery = null!;
    private QueryReportFixtureDelegate _shapeQuery = null!;
    private RayCastReportFixtureDelegate _rayQuery = null!;

    private readonly Collider2D[] _single = new Collider2D[16];
    private readonly CircleShape _queryCircle = new(1f, 0f);
    private readonly EdgeShape _queryEdge = new(new AVector2(0f, 0f), new AVector2(1f, 0f));
    private Manifold _queryManifold;
    private Collider2D[]? _results;
    private int _found;
    private int _mask;
    private bool _hitTriggers;
    private AVector2 _queryPoint;
    private ATransform _queryCircleXf;
    private PolygonShape? _queryBox;
    private Vector2 _queryBoxSize;
    private Shape _queryShape = null!;
    private ATransform _queryShapeXf;

    private Collider2D? _rayCollider;
    private AVector2 _rayPoint, _rayNormal;
    private float _rayFraction;

    private void CreateQueryDelegates()
    {
        _pointQuery = PointCallback;
        _circleQuery = CircleCallback;
        _shapeQuery = ShapeCallback;
        _rayQuery = RayCallback;
    }

    /// <summary>A collider under the point (the lowest z first), or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = PhysicsLayers.AllLayers, bool? hitTriggers = null)
    {
        int n = OverlapPointAll(point, _single, layerMask, hitTriggers);
        var first = n > 0 ? _single[0] : null;
        Array.Clear(_single);
        return first;
    }

    /// <summary>
    /// Colliders under the point, at most <paramref name="results"/>.Length of them, lowest z first.
    /// Returns how many were written.
    /// </summary>
    public int OverlapPointAll(Vector2 point, Collider2D[] results, int layerMask = PhysicsLayers.AllLayers, bool? hitTriggers = null)
    {
        if (IsDisposed || results.Length == 0) return 0;
        SyncTransforms();
        Begin(results, layerMask, hitTriggers);
        _queryPoint = point.ToAether();
        var box = new AABB(_queryPoint, _queryPoint);
        Native.QueryAABB(_pointQuery, ref box);
        return Finish();
    }

    public Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = PhysicsLayers.AllLayers, bool? hitTriggers = null)
    {
        int n = OverlapCircleAll(center, radius, _single, layerMask, hitTriggers);
        var first = n > 0 ? _single[0] : null;
        Array.Clear(_single);
        return first;
    }

    /// <summary>Colliders overlapping the circle, lowest z first; returns how many were written.</summary>
    public int OverlapCircleAll(Vector2 center, float radius, Collider2D[] results, int layerMask = PhysicsLayers.AllLayers, bool? hitTriggers = null)
    {
        if (IsDisposed || results.Length == 0) return 0;
        SyncTransforms();
        Begin(results, layerMask, hitTriggers);
        var c = center.ToAether();
        _queryCircle.Radius = Math.Max(radius, 1e-5f);
        _queryCircleXf = new ATransform(c, 0f);
        var box = new AABB(new AVector2(c.X - radius, c.Y - radius), new AVector2(c.X + radius, c.Y + radius));
        Native.QueryAABB(_circleQuery, ref box);
        return Finish();
    }

    public Collider2D? OverlapBox(Vector2 center, Vector2 size, float angle, int layerMask = PhysicsLayers.AllLayers, bool? hitTriggers = null)
    {
        int n = OverlapBoxAll(center, size, angle, _single, layerMask, hitTriggers);
        var first = n > 0 ? _single[0] : null;
        Array.Clear(_single);
        return first;
    }

    /// <summary>
    /// Colliders overlapping a box of <paramref name="size"/> around <paramref name="center"/>, turned by
    /// <paramref name="angle"/> degrees; lowest z first. Returns how many were written.
    /// </summary>
    public int OverlapBoxAll(Vector2 center, Vector2 size, float angle, Collider2D[] results, int layerMask = PhysicsLayers.AllLayers, bool? hitTriggers = null)
    {
        if (IsDisposed || results.Length == 0 || !(size.X > 0) || !(size.Y > 0)) return 0;
        SyncTransforms();
        Begin(results, layerMask, hitTriggers);
        if (_queryBox == null || _queryBoxSize != size)
        {
            // Only a new size makes a new shape: a caller asking with the same box every frame allocates nothing.
            _queryBox = new PolygonShape(PolygonTools.CreateRectangle(size.X * 0.5f, size.Y * 0.5f), 0f);
            _queryBoxSize = size;
        }
        float radians = angle * PhysicsMath.Deg2Rad;
        _queryShape = _queryBox;
        _queryShapeXf = new ATransform(center.ToAether(), radians);
        float c = MathF.Abs(MathF.Cos(radians)), sn = MathF.Abs(MathF.Sin(radians));
        var extent = new AVector2((size.X * c + size.Y * sn) * 0.5f, (size.X * sn + size.Y * c) * 0.5f);
        var p = center.ToAether();
        var box = new AABB(new AVector2(p.X - extent.X, p.Y - extent.Y), new AVector2(p.X + extent.X, p.Y + extent.Y));
        Native.QueryAABB(_shapeQuery, ref box);
        return Finish();
    }

    /// <summary>The first shape along the ray within <paramref name="distance"/>.</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = PhysicsLayers.AllLayers, bool? hitTriggers = null)
    {
        if (IsDisposed || direction.LengthSquared() < 1e-12f) return default;
        SyncTransforms();
        float length = MathF.Min(distance, MaxRayDistance);
        if (!(length > 0)) return default;
        var dir = Vector2.Normalize(direction);
        _mask = layerMask;
        _hitTriggers = hitTriggers ?? Physics2D.QueriesHitTriggers;
        _rayCollider = null;
        _rayFraction = 1f;
        Native.RayCast(_rayQuery, origin.ToAether(), (origin + dir * length).ToAether());
        var hit = _rayCollider;
        _rayCollider = null;
        if (hit == null) return default;
        return new RaycastHit2D(hit, _rayPoint.ToNumerics(), _rayNormal.ToNumerics(), _rayFraction * length, _rayFraction);
    }

    private void Begin(Collider2D[] results, int layerMask, bool? hitTriggers)
    {
        _results = results;
        _found = 0;
        _mask = layerMask;
        _hitTriggers = hitTriggers ?? Physics2D.QueriesHitTriggers;
    }

    private int Finish()
    {
        var results = _results!;
        int n = _found;
        _results = null;
        // Lowest z first, as the camera looks along +z: the nearest object to the viewer leads.
        for (int i = 1; i < n; i++)
        {
            var c = results[i];
            float z = c.Transform.Position.Z;
            int j = i - 1;
            while (j >= 0 && results[j].Transform.Position.Z > z)
            {
                results[j + 1] = results[j];
                j--;
            }
            results[j + 1] = c;
        }
        return n;
    }

    private bool Accepts(Fixture fixture, out Collider2D collider)
    {
        collider = null!;
        if (fixture.Tag is not Collider2D c) return false;
        if (c.IsTrigger && !_hitTriggers) return false;
        if ((_mask & (1 << (c.SceneObject.Layer & 31))) == 0) return false;
        collider = c;
        return true;
    }

    /// <summary>Add once (a collider may own several fixtures); false when the buffer is full.</summary>
    private bool Collect(Collider2D collider)
    {
        var results = _results!;
        for (int i = 0; i < _found; i++)
            if (results[i] == collider) return true;
        results[_found++] = collider;
        return _found < results.Length;
    }

    private bool PointCallback(Fixture fixture)
    {
        if (!Accepts(fixture, out var collider)) return true;
        if (!fixture.TestPoint(ref _queryPoint)) return true;
        return Collect(collider);
    }

    private bool CircleCallback(Fixture fixture)
    {
        if (!Accepts(fixture, out var collider)) return true;
        fixture.Body.GetTransform(out var xf);
        var shape = fixture.Shape;
        for (int child = 0; child < shape.ChildCount; child++)
        {
            if (CircleOverlaps(shape, child, ref xf))
                return Collect(collider);
        }
        return true;
    }

    /// <summary>
    /// The query circle against one child of a shape through the contact tests the solver uses every step, which
    /// allocate nothing (Aether's general overlap test makes its working objects each time); other shapes take it.
    /// </summary>
    private bool CircleOverlaps(Shape shape, int child, ref ATransform xf)
    {
        _queryManifold.PointCount = 0;
        switch (shape)
        {
            case CircleShape circle:
                nkast.Aether.Physics2D.Collision.Collision.CollideCircles(ref _queryManifold, _queryCircle, ref _queryCircleXf, circle, ref xf);
                break;
            case PolygonShape polygon:
                nkast.Aether.Physics2D.Collision.Collision.CollidePolygonAndCircle(ref _queryManifold, polygon, ref xf, _queryCircle, ref _queryCircleXf);
                break;
            case EdgeShape edge:
                nkast.Aether.Physics2D.Collision.Collision.CollideEdgeAndCircle(ref _queryManifold, edge, ref xf, _queryCircle, ref _queryCircleXf);
                break;
            case ChainShape chain:
                _queryEdge.Set(chain.Vertices[child], chain.Vertices[child + 1]);
                nkast.Aether.Physics2D.Collision.Collision.CollideEdgeAndCircle(ref _queryManifold, _queryEdge, ref xf, _queryCircle, ref _queryCircleXf);
                break;
            default:
                return nkast.Aether.Physics2D.Collision.Collision.TestOverlap(_queryCircle, 0, shape, child, ref _queryCircleXf, ref xf);
        }
        return _queryManifold.PointCount > 0;
    }

    private bool ShapeCallback(Fixture fixture)
    {
        if (!Accepts(fixture, out var collider)) return true;
        fixture.Body.GetTransform(out var xf);
        var shape = fixture.Shape;
        for (int child = 0; child < shape.ChildCount; child++)
        {
            if (nkast.Aether.Physics2D.Collision.Collision.TestOverlap(_queryShape, 0, shape, child, ref _queryShapeXf, ref xf))
                return Collect(collider);
        }
        return true;
    }

    private float RayCallback(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        // -1 tells Aether to pass over this fixture; the fraction clips the ray to the nearest hit so far.
        if (!Accepts(fixture, out var collider)) return -1f;
        if (fraction < _rayFraction || _rayCollider == null)
        {
            _rayCollider = collider;
            _rayPoint = point;
            _rayNormal = normal;
            _rayFraction = fraction;
        }
        return fraction;
    }
}
