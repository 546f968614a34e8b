using System.Numerics;
using Jibworks.Core.Config;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Rendering;
using Jibworks.Hook;

namespace Jibworks.Rope;

public sealed partial class RopeView
{
    // Closer than this, two points give no direction (a doubled corner point, a bone standing on a path point).
    private const float MinDirectionLength = 1e-5f;

    // Share of a spacing by which a bone may fall short of a path point and still count as having reached it.
    // The walk adds the spacing up in single precision, and on long ropes the sum can land a hair below the
    // path's length at the last bone: without this, one more bone is laid a whole spacing past the end.
    private const float ReachTolerance = 1e-3f;

    /// <summary>
    /// Lay the bones along the path: evenly spaced, the first on the first point; a bone that reaches a corner
    /// stays on the straight continuation of its segment and the next segment starts from it, so the chain cuts
    /// slightly inside corners (the pulleys push it back out in a level).
    /// </summary>
    private void Generate()
    {
        var s = _settings;
        ClearBones();
        if (s.IsMinified) Lr.WidthMultiplier *= ConfigModel.Rope.MinifiedMultiplier;
        if (s.Parent != null) Transform.SetParent(s.Parent, s.ParentWorldPositionStay);

        var path = BuildPath();
        if (path.Length < 2) return;
        if (s.AttachTo != null && s.BonePositions == null) path = StartAtAttachment(path);

        float len = s.SegmentLen > 0 ? s.SegmentLen : ConfigModel.Rope.DefSegmentLen;
        float total = 0;
        for (int i = 1; i < path.Length; i++) total += Vector3.Distance(path[i - 1], path[i]);

        int n = BoneCount(total, len, s.BonePositions, out float segmentLength);
        SegmentLength = segmentLength;

        float radius = BoneRadius, mass = s.BoneMass > 0 ? s.BoneMass : BoneMass;
        if (s.IsMinified)
        {
            radius *= ConfigModel.Rope.MinifiedMultiplier;
            mass *= ConfigModel.Rope.MinifiedMultiplier;
        }

        var start = path[0];
        int t = 1;
        var direction = Direction(path[0], path[1]);
        float segLen = Vector3.Distance(path[0], path[1]);
        float since = 0, h = 0;
        int brokenLayer = s.CreateBroken ? PhysicsLayers.NameToLayer(TagHelper.RopeBoneBroken) : -1;

        for (int j = 0; j < n; j++)
        {
            var bone = _bonesFactory.Create(Transform, new BoneInstaller.Settings(s.SceneType, _ropeController, radius, mass));
            var local = s.BonePositions != null ? s.BonePositions[j] : start + direction * (since * SegmentLength);
            // The position is laid out before the bone joins the rope: kept as a world position, or taken as local.
            if (s.ParentWorldPositionStay) bone.Transform.Position = local;
            else bone.Transform.LocalPosition = local;
            bone.SceneObject.Name = $"Bone {j}";
            if (brokenLayer >= 0) bone.SceneObject.Layer = brokenLayer;

            if (j > 0) bone.DistJoint = bone.SceneObject.AddComponent(new DistanceJoint2D { ConnectedBody = _bones[j - 1].Rigidbody, Frequency = s.LinkFrequency });
            else if (s.AttachTo != null) HingeToAttachTo(bone);

            if (ConfigModel.Crane.TestStaticGeneration) bone.Rigidbody.BodyType = RigidbodyType2D.Static;
            _bones.Add(bone);

            if (h >= segLen - ReachTolerance * SegmentLength)
            {
                if (t + 1 >= path.Length)
                {
                    FinalizeRope(bone);
                    break;
                }
                h %= segLen;
                start = local;
                t++;
                direction = Direction(start, path[t]);
                segLen = Vector3.Distance(start, path[t]);
                since = 1;
            }
            else since++;

            if (j == n - 1) FinalizeRope(bone);
            h += SegmentLength;
        }

        if (s.OriginLineRenderer != null)
        {
            Lr.Texture = s.OriginLineRenderer.Texture;
            Lr.WidthMultiplier = s.OriginLineRenderer.WidthMultiplier;
            Lr.TextureMode = s.OriginLineRenderer.TextureMode;
        }
        OnGenerated?.Invoke();
    }

    /// <summary>
    /// How many bones a path of <paramref name="total"/> gets and how far apart. Without explicit positions the
    /// spacing is stretched so that whole spacings fill the path: m = ⌈total / len⌉ bones over m − 1 gaps. The
    /// count is then taken again from that spacing in single precision, which can come out one more than m; the
    /// walk stops at the end of the path in that case.
    /// </summary>
    internal static int BoneCount(float total, float len, Vector3[]? bonePositions, out float segmentLength)
    {
        if (bonePositions != null)
        {
            segmentLength = bonePositions.Length > 1 ? total / (bonePositions.Length - 1) : total;
            return bonePositions.Length;
        }
        int m = (int)MathF.Ceiling(total / len);
        // A path no longer than one spacing is a single bone (its spacing the whole path rather than an
        // infinite one); a path of no length at all is one too.
        if (m <= 1)
        {
            segmentLength = total;
            return 1;
        }
        segmentLength = total / (m - 1);
        return (int)MathF.Ceiling(total / segmentLength) + 1;
    }

    private Vector3[] BuildPath()
    {
        var s = _settings;
        if (s.Path != null) return s.Path;
        var cells = s.CellPoints;
        var path = new Vector3[cells.Length];
        var shift = s.ApplyTransformFrom?.LocalPosition ?? Vector3.Zero;
        for (int i = 0; i < cells.Length; i++)
        {
            var side = i < s.ContactSideTypes.Length ? s.ContactSideTypes[i] : Core.Types.ContactSideType.Left;
            path[i] = _gridModel.GetCellWorldEdgeCenter(cells[i], side) + shift;
        }
        return path;
    }

    /// <summary>
    /// The first bone is laid where its hinge will hold it. A path's first point is only where the rope meets its
    /// winch's cell (the light winch's left edge, its drum being drawn on its right cell): a bone laid there was
    /// yanked onto the drum by the hinge in the first step and set the whole rope swinging.
    /// </summary>
    private Vector3[] StartAtAttachment(Vector3[] path)
    {
        var s = _settings;
        // An explicit path is the caller's own array.
        if (ReferenceEquals(path, s.Path)) path = (Vector3[])path.Clone();
        var world = RopeAttachment.WorldPoint(s.AttachTo!, s.AttachToAnchor);
        var at = new Vector3(world, path[0].Z);
        path[0] = s.ParentWorldPositionStay ? at : Transform.InverseTransformPoint(at);
        return path;
    }

    private static Vector3 Direction(Vector3 from, Vector3 to)
    {
        var d = to - from;
        float l = d.Length();
        return l > MinDirectionLength ? d / l : Vector3.Zero;
    }

    /// <summary>The first bone turns on the rim of the drum it hangs from, or at the given anchor of other bodies.</summary>
    private void HingeToAttachTo(BoneView bone)
    {
        var attachTo = _settings.AttachTo!;
        bone.SceneObject.AddComponent(new HingeJoint2D
        {
            AutoConfigureConnectedAnchor = false,
            ConnectedBody = attachTo,
            ConnectedAnchor = RopeAttachment.ConnectedAnchor(attachTo, _settings.AttachToAnchor),
        });
    }

    /// <summary>Once per rope: a hook on the last bone, or a pin to the body the rope ends on.</summary>
    private void FinalizeRope(BoneView last)
    {
        if (_finalized) return;
        _finalized = true;
        var s = _settings;
        if (s.CreateHook)
        {
            Hook = _craneHookFactory.Create(new HookInstaller.Settings(last.Rigidbody, s.CraneLiftModel, s.SceneType, s.CreateBroken, s.RopeType));
            return;
        }
        if (s.FinalAttachTo == null) return;
        last.SceneObject.AddComponent(new HingeJoint2D
        {
            AutoConfigureConnectedAnchor = false,
            ConnectedBody = s.FinalAttachTo,
            ConnectedAnchor = s.FinalAttachToAnchor,
        });
    }
}
