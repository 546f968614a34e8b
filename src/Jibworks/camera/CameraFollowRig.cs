using System.Numerics;
using Jibworks.Core.Config;
using Jibworks.Core.Mvc;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Timing;

namespace Jibworks.Cameras;

/// <summary>
/// The level's follow-and-zoom rig on the main camera's object: after every frame's updates it eases the camera
/// towards the followed object (plus <see cref="TrackedObjectOffset"/>) and shows <see cref="Lens"/> world units
/// above the centre, keeping the whole view inside the stage's <see cref="Bounds"/>. It reads the followed
/// transform where it is drawn this frame, so a body between physics steps does not make the view judder.
/// </summary>
public sealed class CameraFollowRig : Behaviour, IView
{
    private Engine.Rendering.Camera? _camera;
    private Vector2 _position;
    private bool _placed;

    /// <summary>What the camera follows; null leaves it where it is.</summary>
    public Transform? Follow { get; private set; }

    /// <summary>Added to the followed position (world units; z unused).</summary>
    public Vector3 TrackedObjectOffset { get; set; }

    /// <summary>
    /// Seconds for the camera to close about two thirds of its distance to the target, across and up; 0 follows
    /// rigidly. Up is slower, so bumps in the road do not shake the view.
    /// </summary>
    public Vector2 Damping { get; set; } = new(0.25f, 0.4f);

    /// <summary>Half-size (world units) of the box around the centre the target may move in without the camera following.</summary>
    public Vector2 DeadZone { get; set; }

    /// <summary>Half the visible height the game asks for (not clamped: the stage's bounds may show less).</summary>
    public float Lens { get; set; } = ConfigModel.Camera.DefZoom;

    /// <summary>The rectangle the view stays inside; null lets it go anywhere.</summary>
    public Bounds2D? Bounds { get; set; }

    /// <summary>
    /// The closest view the bounds may force: to fit a low stage the view shows less than the lens asks for, down
    /// to this; a stage smaller than that is centred in the view instead.
    /// </summary>
    public float MinConfinedLens { get; set; } = ConfigModel.Camera.MinZoom;

    /// <summary>Where the rig puts the camera's centre (after damping and bounds).</summary>
    public Vector2 Position => _position;

    /// <summary>Half the visible height the rig shows now: the lens, or less where the bounds are lower.</summary>
    public float ShownLens => ConfinedLens(Aspect);

    public void SetFollow(Transform? target)
    {
        if (target == Follow) return;
        Follow = target;
        // A new target is taken at once: the view never pans across the stage from wherever it was.
        _placed = false;
    }

    /// <summary>Jump to the target now (a restart at a checkpoint).</summary>
    public void Snap() => _placed = false;

    private Engine.Rendering.Camera Camera => _camera ??= SceneObject.GetComponent<Engine.Rendering.Camera>()
        ?? throw new InvalidOperationException($"{nameof(CameraFollowRig)} must sit on a camera's object");

    private float Aspect => Camera.Aspect;

    protected override void Awake() => _position = Transform.Position2;

    protected override void LateUpdate() => Apply(Time.DeltaTime);

    /// <summary>One frame of the rig (the frame loop calls it after LateUpdate code; tests may call it directly).</summary>
    public void Apply(float dt)
    {
        var camera = Camera;
        var target = FollowPoint();
        if (target is { } t)
        {
            if (!_placed)
            {
                _position = t;
                _placed = true;
            }
            else
            {
                _position.X = Ease(_position.X, t.X, DeadZone.X, Damping.X, dt);
                _position.Y = Ease(_position.Y, t.Y, DeadZone.Y, Damping.Y, dt);
            }
        }
        float aspect = Aspect;
        float lens = ConfinedLens(aspect);
        _position = Confine(_position, lens, aspect);
        var z = Transform.Position.Z;
        Transform.Position = new Vector3(_position, z);
        camera.OrthographicSize = lens;
    }

    private Vector2? FollowPoint()
    {
        var follow = Follow;
        if (follow == null || follow.SceneObject.IsDestroyed) return null;
        var p = follow.Position;
        return new Vector2(p.X + TrackedObjectOffset.X, p.Y + TrackedObjectOffset.Y);
    }

    // Exponential approach: the same path at any frame rate, and no overshoot.
    private static float Ease(float from, float to, float deadZone, float damping, float dt)
    {
        float error = to - from;
        float outside = MathF.Abs(error) - MathF.Max(0f, deadZone);
        if (outside <= 0f) return from;
        float step = MathF.Sign(error) * outside;
        if (damping <= 0f || dt <= 0f) return damping <= 0f ? from + step : from;
        return from + step * (1f - MathF.Exp(-dt / damping));
    }

    private float ConfinedLens(float aspect)
    {
        float lens = Lens > 0 && float.IsFinite(Lens) ? Lens : ConfigModel.Camera.DefZoom;
        if (Bounds is not { } b || !IsUsable(b)) return lens;
        var size = b.Size;
        float fits = MathF.Min(size.Y * 0.5f, size.X * 0.5f / MathF.Max(aspect, 1e-3f));
        if (fits >= lens) return lens;
        return MathF.Max(fits, MathF.Min(lens, MinConfinedLens));
    }

    /// <summary>The centre nearest to <paramref name="p"/> whose view of half-height <paramref name="lens"/> lies inside the bounds.</summary>
    private Vector2 Confine(Vector2 p, float lens, float aspect)
    {
        if (Bounds is not { } b || !IsUsable(b)) return p;
        return new Vector2(ConfineAxis(p.X, b.Min.X, b.Max.X, lens * aspect), ConfineAxis(p.Y, b.Min.Y, b.Max.Y, lens));
    }

    // Narrower than the view: the middle, so the view stays put instead of flipping between the two edges.
    private static float ConfineAxis(float v, float min, float max, float half) =>
        max - min <= 2f * half ? (min + max) * 0.5f : Math.Clamp(v, min + half, max - half);

    private static bool IsUsable(Bounds2D b) =>
        float.IsFinite(b.Min.X) && float.IsFinite(b.Min.Y) && float.IsFinite(b.Max.X) && float.IsFinite(b.Max.Y)
        && b.Max.X > b.Min.X && b.Max.Y > b.Min.Y;
}
