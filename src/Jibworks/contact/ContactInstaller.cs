using Jibworks.Engine.Composition;

namespace Jibworks.Contact;

/// <summary>One garage contact's composition: its controller, its model and its marker.</summary>
public sealed partial class ContactInstaller : UnitInstaller
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<ContactController>().AsSingle().NonLazy();
        Container.Bind<ContactModel>().AsSingle();
        Container.Bind<ContactView>().FromComponentOn(Root);
    }
}
