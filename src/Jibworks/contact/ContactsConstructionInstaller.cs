/*
 * Binds the factory that makes a level's contact units from Settings, each with its own
 * ContactConstructionInstaller and a marker built from one shared template. The marker is a single
 * scaled sprite.
 */
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;

namespace Jibworks.Contact;

/// <summary>The level's contacts: the factory of joint units and their marker template.</summary>
public sealed class ContactsConstructionInstaller : Installer
{
    public static readonly Prefab<ContactConstructionView> MarkerTemplate = new("ContactConstruction", BuildMarker);

    public override void InstallBindings()
    {
        // The template supplies the scene object, the installer the bindings of each unit made
        // from it.
        Container.BindFactory<ContactConstructionInstaller.Settings, ContactConstructionView>(MarkerTemplate)
            .WithInstaller<ContactConstructionInstaller>();
        Container.Bind<ContactConstructionView.Factory>().AsSingle();
    }

    private static SceneObject BuildMarker()
    {
        var root = new SceneObject("ContactConstruction");
        var pin = root.AddComponent(new SpriteRenderer
        {
            Sprite = SpriteRegistry.Shared.Get("Contact_Hinge"),
            SortingLayerName = "Crane",
            SortingOrder = 8,
        });
        // Shrinks the pin to 80 percent across and up, leaving depth alone.
        root.Transform.LocalScale = new System.Numerics.Vector3(0.8f, 0.8f, 1f);
        // The view is handed its renderer here, so it has no need to search for it.
        root.AddComponent(new ContactConstructionView { Pin = pin });
        return root;
    }
}
