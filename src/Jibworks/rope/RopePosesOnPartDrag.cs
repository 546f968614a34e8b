using System.Numerics;
using Jibworks.Dad;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Mathematics;
using Jibworks.Engine.Physics;

namespace Jibworks.Rope;

/// <summary>
/// A part drag that changes nothing (a moved part refused and put back, a new part that went away) leaves the
/// garage's ropes as they hung before it. A winch dragged about yanks its rope along, and a part swept across a
/// rope pushes it off its pulleys: put back alone, the part would leave the rope lying elsewhere until the build is
/// loaded again. Every bone and hook is therefore noted when a drag begins and put back if the drag comes to nothing.
/// </summary>
public sealed class RopePosesOnPartDrag : IInitializable, IDisposable
{
    private readonly RopeRepository _ropes;
    private readonly DadModel? _dadModel;
    private readonly List<(RopeController Rope, Pose[] Bones, Pose? Hook)> _noted = new();
    private Vector2Int _startCell;
    private bool _newPart;

    public RopePosesOnPartDrag(RopeRepository ropes, DadModel? dadModel = null)
    {
        _ropes = ropes;
        _dadModel = dadModel;
    }

    public void Initialize()
    {
        if (_dadModel == null) return;
        _dadModel.OnBeginDrag += DadModel_OnBeginDrag;
        _dadModel.OnEndDrag += DadModel_OnEndDrag;
    }

    public void Dispose()
    {
        if (_dadModel == null) return;
        _dadModel.OnBeginDrag -= DadModel_OnBeginDrag;
        _dadModel.OnEndDrag -= DadModel_OnEndDrag;
    }

    // The part may already stand a cell further, but no physics step has run since: the ropes hang as they did.
    private void DadModel_OnBeginDrag(DadItemController item)
    {
        _startCell = _dadModel!.DragStartCell;
        _newPart = _dadModel.IsNewPartDrag;
        _noted.Clear();
        foreach (var rope in _ropes.Items)
        {
            var bones = rope.View.Bones;
            var poses = new Pose[bones.Count];
            for (int i = 0; i < poses.Length; i++) poses[i] = Pose.Of(bones[i].Rigidbody);
            _noted.Add((rope, poses, rope.View.Hook is { } hook ? Pose.Of(hook.Rigidbody) : null));
        }
    }

    private void DadModel_OnEndDrag(DadItemController item)
    {
        bool nothingChanged = _newPart ? item.IsDying || item.IsDead : item.PosModel.CellPos == _startCell;
        if (nothingChanged)
        {
            foreach (var (rope, bones, hook) in _noted)
            {
                if (rope.IsDead || rope.View.Bones.Count != bones.Length) continue;
                for (int i = 0; i < bones.Length; i++) bones[i].Apply(rope.View.Bones[i].Rigidbody);
                if (hook != null && rope.View.Hook is { } h) hook.Value.Apply(h.Rigidbody);
            }
        }
        _noted.Clear();
    }

    private readonly record struct Pose(Vector2 Position, float Rotation, Vector2 Velocity, float AngularVelocity)
    {
        public static Pose Of(Rigidbody2D rb) => new(rb.Position, rb.Rotation, rb.LinearVelocity, rb.AngularVelocity);

        public void Apply(Rigidbody2D rb)
        {
            rb.Position = Position;
            rb.Rotation = Rotation;
            rb.LinearVelocity = Velocity;
            rb.AngularVelocity = AngularVelocity;
        }
    }
}
