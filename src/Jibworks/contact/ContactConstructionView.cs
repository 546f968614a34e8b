using Jibworks.Core.Mvc;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Rendering;

namespace Jibworks.Contact;

/// <summary>
/// The marker of a level contact: a pin drawn on a hinge (a weld needs no marker: the parts are simply one). It
/// rides on the first part's body at the joint's anchor.
/// </summary>
public sealed partial class ContactConstructionView : ADeathView<ContactConstructionController>
{
    public SpriteRenderer? Pin { get; init; }

    public sealed class Factory
    {
        private readonly UnitFactory<ContactConstructionInstaller.Settings, ContactConstructionView> _factory;

        public Factory(UnitFactory<ContactConstructionInstaller.Settings, ContactConstructionView> factory) => _factory = factory;

        public ContactConstructionView Create(ContactConstructionInstaller.Settings settings) => _factory.Create(settings);
    }
}
