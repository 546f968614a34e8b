using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Jibworks.Engine.Physics;

/// <summary>
/// Smooth motion: physics steps at the fixed step while frames come at whatever rate the screen has, so between
/// steps every moving body is shown between its last two physics poses, by how far the frame's time has got
/// towards the next step. The frame loop calls <see cref="ShowDrawnPoses"/> after a frame's fixed steps, so
/// Update, LateUpdate and drawing see a body's transform where it is drawn (a camera following it glides), and
/// <see cref="RestorePhysicsPoses"/> before the next fixed steps, so FixedUpdate and the solver work on the true
/// state. <see cref="Rigidbody2D.Position"/> and <see cref="Rigidbody2D.Rotation"/> always give the true state.
/// A transform that code moved in between is left as code put it: that is a teleport, taken at the next step.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Off: transforms show the latest physics pose (a frame can then show the same pose twice).</summary>
    public bool Interpolation { get; set; } = true;

    /// <summary>How far the last shown frame was between the previous step (0) and the latest one (1).</summary>
    public float ShownFraction { get; private set; } = 1f;

    private void CapturePoses()
    {
        for (int i = 0; i < _slots.Count; i++)
        {
            var slot = _slots[i];
            if (slot.IsInterpolated) slot.CapturePose();
        }
    }

    /// <summary>Whether transforms show drawn poses now (between a frame's steps and the next ones).</summary>
    public bool ShowingDrawnPoses => _showingDrawn;

    private bool _showingDrawn;

    /// <summary>
    /// Transforms of moving bodies go back to the physics state (before FixedUpdate and the step, and before a query
    /// that must teleport a body code moved meanwhile): each takes back its own local values, bit for bit, so the
    /// simulation runs exactly as it would with nothing drawn in between.
    /// </summary>
    public void RestorePhysicsPoses()
    {
        if (IsDisposed || !_showingDrawn) return;
        _showingDrawn = false;
        // Decided before any is put back: putting back a parent changes its children's versions.
        for (int i = 0; i < _slots.Count; i++)
        {
            var slot = _slots[i];
            slot.Untouched = slot.ShowsDrawn && slot.Transform.Version == slot.SyncedVersion;
        }
        WritingBack = true;
        try
        {
            for (int i = 0; i < _slots.Count; i++)
            {
                var slot = _slots[i];
                if (!slot.ShowsDrawn) continue;
                slot.UndoDrawn();
                // Moved by code through a parent meanwhile: left for the teleport it is.
                if (slot.Untouched) slot.SyncedVersion = slot.Transform.Version;
                slot.Untouched = false;
            }
        }
        finally
        {
            WritingBack = false;
        }
        ShownFraction = 1f;
    }

    /// <summary>Show every moving body <paramref name="fraction"/> of the way from its previous step to its latest one.</summary>
    public void ShowDrawnPoses(float fraction)
    {
        if (IsDisposed) return;
        fraction = Interpolation ? Math.Clamp(fraction, 0f, 1f) : 1f;
        OrderSlotsByDepth();
        // Decided for every slot before any is written: writing a parent changes its children's versions.
        for (int i = 0; i < _slots.Count; i++)
        {
            var slot = _slots[i];
            slot.Untouched = slot.IsInterpolated && slot.Transform.Version == slot.SyncedVersion;
        }
        WritingBack = true;
        try
        {
            for (int i = 0; i < _slots.Count; i++)
            {
                var slot = _slots[i];
                if (!slot.Untouched) continue;
                slot.Untouched = false;
                slot.ShowDrawn(Lerp(slot.PreviousPosition, slot.CurrentPosition, fraction),
                    LerpAngle(slot.PreviousAngle, slot.CurrentAngle, fraction));
                slot.SyncedVersion = slot.Transform.Version;
                _showingDrawn = true;
            }
        }
        finally
        {
            WritingBack = false;
        }
        ShownFraction = fraction;
    }

    private static AVector2 Lerp(AVector2 a, AVector2 b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    // The short way round, should an angle ever be wrapped between two steps.
    private static float LerpAngle(float a, float b, float t)
    {
        float d = b - a;
        if (d > MathF.PI || d < -MathF.PI) d = MathF.IEEERemainder(d, 2f * MathF.PI);
        return a + d * t;
    }
}
