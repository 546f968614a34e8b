/*
 * Binds the garage side of contacts: the model that reacts to part changes, the weld glow, and the
 * factory ContactItemController uses to make contacts.
 */
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;

namespace Jibworks.Contact;

/// <summary>The garage's contacts: the re-evaluation and the marker factory.</summary>
public sealed class ContactsManufactureInstaller : Installer
{
    private readonly Prefab<ContactView> _contactViewOrigin;
    private readonly Transform? _parent;

    public ContactsManufactureInstaller(Prefab<ContactView>? contactViewOrigin = null, Transform? parent = null)
    {
        // A caller's own marker template wins; the standard one is built only when none is given.
        _contactViewOrigin = contactViewOrigin ?? ContactView.Template();
        _parent = parent;
    }

    public override void InstallBindings()
    {
        // NonLazy matters because the model works through event subscriptions, so nothing may ever
        // ask for it.
        Container.BindInterfacesAndSelfTo<ContactsModel>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<ContactWeldFx>().AsSingle();
        var factory = Container.BindFactory<ContactInstaller.Settings, ContactView>(_contactViewOrigin).WithInstaller<ContactInstaller>();
        if (_parent != null) factory.Under(_parent);
    }
}
