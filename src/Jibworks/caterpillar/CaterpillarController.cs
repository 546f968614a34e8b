using System.Numerics;
using Jibworks.Core.Config;
using Jibworks.Core.Mvc;
using Jibworks.Core.Values;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Input;
using Jibworks.Engine.Physics;
using Jibworks.Wheel;

namespace Jibworks.Caterpillar;

/// <summary>
/// A crawler's track: a closed chain of links round the road wheels, laid on a rectangle a little inside the
/// wheels' outline so it sits taut, the links evenly spaced along it and each pinned to the next. When the track
/// has come off its wheels (no link beyond an end wheel, or a link far from the wheels) it is laid round them
/// again; a track that is on its wheels is never moved.
/// </summary>
public sealed class CaterpillarController : AController, IInitializable
{
    public const float Fluctuation = 0.1f;
    public const float ScalePerimeterFactor = 0.75f;
    public const float CheckPutOnFreq = 0.01f;
    /// <summary>Share of the crawler's frame mass the whole track weighs: lighter tracks tear apart on slopes.</summary>
    public const float TrackMassShare = 0.12f;
    public const float MinCellMass = 0.3f;

    private readonly List<CaterpillarCellView> _cells = new(64);
    private CaterpillarInstaller.Settings _settings = null!;
    private Transform _transform = null!;
    private UnitFactory<CaterpillarCellView> _cellFactory = null!;
    private Transform? _leftWheel;
    private Transform? _rightWheel;
    private float _wheelRadius;
    private float _segLen;
    private Vector2 _cellBoxSize;
    private float _pitch;
    private float _checkPutOnTime;

    public event Action? OnCellsGenerated;

    public IReadOnlyList<CaterpillarCellView> Cells => _cells;

    /// <summary>How many times the track was laid again after coming off.</summary>
    public int Relays { get; private set; }

    public void Construct(CaterpillarInstaller.Settings settings, Transform transform, UnitFactory<CaterpillarCellView> cellFactory)
    {
        _settings = settings;
        _transform = transform;
        _cellFactory = cellFactory;
    }

    public void Initialize()
    {
        _transform.SetParent(_settings.Parent, worldPositionStays: false);
        _transform.LocalPosition = Vector3.Zero;
        GenerateForWheels();
    }

    private void GenerateForWheels()
    {
        var wheels = _settings.Wheels;
        if (wheels.Length == 0) return;
        var first = wheels[0].Model;
        _wheelRadius = first.Collider.Radius * first.Transform.LocalScale.X;
        var template = CaterpillarTemplates.Cell.Template;
        var box = template.GetComponent<BoxCollider2D>()!;
        _cellBoxSize = new Vector2(box.Size.X * template.Transform.LocalScale.X, box.Size.Y * template.Transform.LocalScale.Y);
        Array.Sort(wheels, static (a, b) => a.Model.Transform.Position.X.CompareTo(b.Model.Transform.Position.X));
        _leftWheel = wheels[0].Model.Transform;
        _rightWheel = wheels[^1].Model.Transform;

        _segLen = _cellBoxSize.X;
        var rect = GetWheelsRect();
        int count = Math.Max(4, (int)MathF.Ceiling(rect.Perimeter / (_segLen * (1 + Fluctuation))));
        float mass = MathF.Max(MinCellMass, TrackMassShare * _settings.ChassisMass / count);
        for (int i = 0; i < count; i++)
        {
            var cell = _cellFactory.CreateUnder(_transform);
            cell.SceneObject.Name = $"CaterpillarCellView ({i})";
            cell.Rigidbody.Mass = mass;
            if (ConfigModel.Crane.TestStaticGeneration) cell.Rigidbody.BodyType = RigidbodyType2D.Static;
            _cells.Add(cell);
        }
        FlushCellsPos();
        // Each link pinned at its far end to the next link's near end, the last to the first.
        for (int i = 0; i < _cells.Count; i++)
        {
            var next = _cells[(i + 1) % _cells.Count];
            _cells[i].Joint = _cells[i].SceneObject.AddComponent(new HingeJoint2D
            {
                AutoConfigureConnectedAnchor = false,
                ConnectedBody = next.Rigidbody,
                Anchor = new Vector2(_pitch, 0),
                ConnectedAnchor = Vector2.Zero,
            });
        }
        OnCellsGenerated?.Invoke();
    }

    /// <summary>
    /// The rectangle the track is laid on: round the end wheels and one link deep, taller where middle wheels sag
    /// below or rise above the line between the end wheels, and brought in by three quarters of a wheel's radius so
    /// the track sits taut on its wheels.
    /// </summary>
    public ArbitraryRect GetWheelsRect()
    {
        var l = _leftWheel!.Position;
        var rp = _rightWheel!.Position;
        float r = _wheelRadius, h = _cellBoxSize.Y;
        var d = rp - l;
        float len = d.Length();
        var dir = len <= 0.00001f ? Vector3.Zero : d / len;
        var n = new Vector3(-dir.Y, dir.X, 0);
        var s = l - r * dir - r * n;
        float height = 2 * r + 2 * h;
        var wheels = _settings.Wheels;
        if (wheels.Length > 2)
        {
            float gmin = float.MaxValue, gmax = float.MinValue;
            for (int i = 1; i < wheels.Length - 1; i++)
            {
                var p = wheels[i].Model.Transform.Position;
                float g = dir.X * (p.Y - l.Y) - dir.Y * (p.X - l.X);
                gmin = MathF.Min(gmin, g);
                gmax = MathF.Max(gmax, g);
            }
            if (gmin != 0 || gmax != 0)
            {
                float sign = gmin >= 0 ? 1 : -1;
                float extra;
                if (sign != MathF.Sign(gmax))
                {
                    extra = MathF.Abs(gmin) + MathF.Abs(gmax);
                    if (gmin < 0) s += n * gmin;
                }
                else
                {
                    extra = MathF.Max(MathF.Abs(gmin), MathF.Abs(gmax));
                    if (gmin < 0) s -= n * extra;
                }
                height += extra;
            }
        }
        float v = ScalePerimeterFactor * r;
        return new ArbitraryRect(s + dir * v * 0.5f + n * v * 0.5f, dir, new Vector3(len + 2 * r + 2 * h - v, height - v, 0));
    }

    /// <summary>Lay every link evenly round the wheels' rectangle as they stand now, moving with the crawler.</summary>
    public void FlushCellsPos()
    {
        if (_cells.Count == 0) return;
        var rect = GetWheelsRect();
        var corners = rect.GetCorners();
        _pitch = rect.Perimeter / _cells.Count;
        var velocity = _leftWheel!.SceneObject.GetComponent<Rigidbody2D>()?.LinearVelocity ?? Vector2.Zero;
        int edge = 0;
        float edgeStart = 0;
        for (int k = 0; k < _cells.Count; k++)
        {
            float s = k * _pitch;
            Vector3 a = corners[edge], b = corners[(edge + 1) % 4];
            float edgeLen = (b - a).Length();
            while (s > edgeStart + edgeLen && edge < 3)
            {
                edgeStart += edgeLen;
                edge++;
                a = corners[edge];
                b = corners[(edge + 1) % 4];
                edgeLen = (b - a).Length();
            }
            var u = edgeLen > 1e-6f ? (b - a) / edgeLen : Vector3.UnitX;
            var at = a + u * (s - edgeStart);
            var rb = _cells[k].Rigidbody;
            _cells[k].Transform.SetPositionAndRotation(at with { Z = 0 }, MathF.Atan2(u.Y, u.X) * 180f / MathF.PI);
            rb.LinearVelocity = velocity;
            rb.AngularVelocity = 0;
        }
    }

    /// <summary>Once per frame: lay the track again if it has come off its wheels.</summary>
    public void Tick(float deltaTime)
    {
        if (_checkPutOnTime >= CheckPutOnFreq || Input.GetKeyUp(Key.R))
        {
            if (IsOff()) Relay();
            _checkPutOnTime = 0;
        }
        _checkPutOnTime += deltaTime;
    }

    public void Relay()
    {
        FlushCellsPos();
        Relays++;
    }

    /// <summary>
    /// Off when no link lies beyond one of the end wheels (along the crawler), or a link has strayed well away from
    /// the wheels.
    /// </summary>
    public bool IsOff()
    {
        if (_cells.Count == 0 || _leftWheel == null || _rightWheel == null) return false;
        var l = _leftWheel.Position2;
        var r = _rightWheel.Position2;
        var d = r - l;
        float len = d.Length();
        var dir = len > 1e-5f ? d / len : Vector2.UnitX;
        if (Vector2.Dot(d, dir) < 0) (l, r) = (r, l);
        bool beyondLeft = false, beyondRight = false;
        float reach = 2 * _wheelRadius + 2 * _cellBoxSize.Y + 0.3f;
        foreach (var cell in _cells)
        {
            var p = cell.Transform.Position2 - l;
            float along = Vector2.Dot(p, dir);
            float across = MathF.Abs(dir.X * p.Y - dir.Y * p.X);
            if (across > reach || along < -reach || along > len + reach) return true;
            if (along < 0) beyondLeft = true;
            if (along > len) beyondRight = true;
        }
        return !(beyondLeft && beyondRight);
    }
}
