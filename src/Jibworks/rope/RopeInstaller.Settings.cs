using System.Numerics;
using Jibworks.Core.Types;
using Jibworks.Core.Values;
using Jibworks.Engine.Core;
using Jibworks.Engine.Mathematics;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Rendering;

namespace Jibworks.Rope;

public sealed partial class RopeInstaller
{
    /// <summary>
    /// What one rope is built from. The rope keeps it for its whole life: the garage saves it back, a break
    /// builds the loose pieces from copies of it.
    /// </summary>
    public sealed class Settings
    {
        public RopeType RopeType;

        /// <summary>Path cells, each read at the edge named by the matching side.</summary>
        public Vector2Int[] CellPoints = Array.Empty<Vector2Int>();

        public ContactSideType[] ContactSideTypes = Array.Empty<ContactSideType>();

        /// <summary>Id text of the garage item at each path point, or null; only stored.</summary>
        public string?[] PointItems = Array.Empty<string?>();

        /// <summary>What the first bone hangs from (a drum, or a hook for a pick-up rope).</summary>
        public Rigidbody2D? AttachTo;

        /// <summary>The garage item <see cref="AttachTo"/> belongs to.</summary>
        public SGuid AttachToId;

        /// <summary>Manufacture or Construction: which objects the rope's composition adds.</summary>
        public SceneType SceneType;

        public bool CreateHook = true;

        /// <summary>Without a hook, the last bone is pinned here.</summary>
        public Rigidbody2D? FinalAttachTo;

        /// <summary>An explicit path, used instead of the cells.</summary>
        public Vector3[]? Path;

        /// <summary>Where on <see cref="AttachTo"/> the first bone hangs when it has no circle to hang from.</summary>
        public Vector2 AttachToAnchor;

        public Vector2 FinalAttachToAnchor;

        /// <summary>The winch the rope belongs to; told to let go of its cargo when the rope breaks.</summary>
        public ICranePartLiftModel? CraneLiftModel;

        /// <summary>Wanted bone spacing; 0 or less takes the default.</summary>
        public float SegmentLen;

        /// <summary>Mass of each bone; 0 or less takes the template's (a rope laid with closer bones keeps its weight per metre).</summary>
        public float BoneMass;

        /// <summary>
        /// Frequency of the joints between bones; 0 (the default) makes them rigid. See
        /// <see cref="Engine.Physics.DistanceJoint2D.Frequency"/>: a level rope round pulleys needs springy links.
        /// </summary>
        public float LinkFrequency;

        public Transform? Parent;

        public bool ParentWorldPositionStay;

        /// <summary>Explicit local position of every bone (the loose pieces of a broken rope).</summary>
        public Vector3[]? BonePositions;

        /// <summary>A loose piece: its bones stay out of the crane's way and nothing measures its load.</summary>
        public bool CreateBroken;

        /// <summary>Its local position shifts every cell path point (the crane's place in a level).</summary>
        public Transform? ApplyTransformFrom;

        /// <summary>Thinner line, smaller and lighter bones (the short ropes that tie cargo to the hook).</summary>
        public bool IsMinified;

        /// <summary>A line whose look this rope copies.</summary>
        public LineRenderer? OriginLineRenderer;

        /// <summary>A field-for-field copy; the arrays are shared, as nothing edits them in place.</summary>
        public Settings Clone() => (Settings)MemberwiseClone();
    }
}
