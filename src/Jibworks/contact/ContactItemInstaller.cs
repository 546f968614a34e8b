/*
 * Binds a part's contact controller and takes its descriptions from the ContactItemView on the
 * part's root object, which must therefore carry one. NonLazy builds the controller even if
 * nothing asks for it.
 */
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;

namespace Jibworks.Contact;

/// <summary>Installed into a part's composition when its template carries contact descriptions.</summary>
public sealed class ContactItemInstaller : Installer
{
    private readonly SceneObject _root;

    public ContactItemInstaller(SceneObject root) => _root = root;

    public static void Install(DiContainer unit, SceneObject root) => unit.Install(new ContactItemInstaller(root));

    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<ContactItemController>().AsSingle().NonLazy();
        Container.Bind<ContactItemView>().FromComponentOn(_root);
    }
}
