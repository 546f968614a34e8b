using Jibworks.CranePart;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Mathematics;

namespace Jibworks.Contact;

/// <summary>One joint between two parts of a crane in a level, with its marker.</summary>
public sealed class ContactConstructionInstaller : UnitInstaller
{
    /// <summary>What a level contact joins and where.</summary>
    public sealed class Settings
    {
        public Settings(ContactDesc contactDesc, Vector2Int cellPos, int angle, bool isMirrored, CranePartController contactFrom, CranePartController contactTo)
        {
            ContactDesc = contactDesc;
            CellPos = cellPos;
            Angle = angle;
            IsMirrored = isMirrored;
            ContactFrom = contactFrom;
            ContactTo = contactTo;
        }

        public ContactDesc ContactDesc;
        /// <summary>The contact cell of the first part.</summary>
        public Vector2Int CellPos;
        /// <summary>The first part's saved angle and mirroring (touch contacts only; 0 and false for crossings).</summary>
        public int Angle;
        public bool IsMirrored;
        /// <summary>The part whose description made the contact: its body carries the joint.</summary>
        public CranePartController ContactFrom;
        /// <summary>The partner: its body is the joint's connected body.</summary>
        public CranePartController ContactTo;
    }

    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<ContactConstructionController>().AsSingle().NonLazy();
        Container.Bind<ContactConstructionView>().FromComponentOn(Root);
    }
}
