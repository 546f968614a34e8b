using Jibworks.Crane;
using Jibworks.Engine.Core;
using Jibworks.Storage;

namespace Jibworks.CranePart;

public partial class CranePartInstaller
{
    /// <summary>What one part of a crane in a level is made from, shared by every member of the part.</summary>
    public sealed class Settings
    {
        public Settings(DadItem dadItem, Transform parent, CraneController crane)
        {
            DadItem = dadItem;
            Parent = parent;
            Crane = crane;
        }

        /// <summary>The saved part, already completed from its garage template (edits, axis, category, strength).</summary>
        public DadItem DadItem;

        /// <summary>The crane root: the part's root is its child.</summary>
        public Transform Parent;

        public CraneController Crane;
    }
}
