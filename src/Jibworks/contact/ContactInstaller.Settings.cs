using Jibworks.Engine.Mathematics;

namespace Jibworks.Contact;

public sealed partial class ContactInstaller
{
    /// <summary>One contact: the description that made it, the owning part's cell, and how the part was turned then.</summary>
    public sealed class Settings
    {
        public Settings(ContactDesc contactDesc, Vector2Int cellPos, int angle, bool isMirrored)
        {
            ContactDesc = contactDesc;
            CellPos = cellPos;
            Angle = angle;
            IsMirrored = isMirrored;
        }

        public ContactDesc ContactDesc;
        public Vector2Int CellPos;
        public int Angle;
        public bool IsMirrored;
    }
}
