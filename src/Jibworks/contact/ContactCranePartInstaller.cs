using Jibworks.Engine.Composition;

namespace Jibworks.Contact;

/// <summary>Installed by the composition of a crane part whose garage template describes contacts.</summary>
public static class ContactCranePartInstaller
{
    public static void Install(DiContainer container) =>
        container.BindInterfacesAndSelfTo<ContactCranePartController>().AsSingle().NonLazy();
}
