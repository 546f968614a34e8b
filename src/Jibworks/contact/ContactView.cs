using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Grid;
using Jibworks.Core.Config;

namespace Jibworks.Contact;

/// <summary>The contact's marker: a pin for a hinge, a weld plate for a fixed joint, on the joined side or cell.</summary>
public sealed class ContactView : ADeathView<ContactController>
{
    public const string HingeSprite = "Contact_Hinge";
    public const string FixedSprite = "Contact_Fixed";

    public void Construct(GridModel gridModel, Transform marker, ContactInstaller.Settings settings)
    {
        var desc = settings.ContactDesc;
        marker.LocalPosition = desc.ContactInteractionType == ContactInteractionType.Touch
            ? gridModel.GetCellWorldEdgeCenter(settings.CellPos,
                ContactsHelper.RotateContactSideType(desc.ContactSideType, settings.Angle, settings.IsMirrored))
            : gridModel.GetCellWorldCenter(settings.CellPos);
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null) sr.Sprite = SpriteRegistry.Shared.Get(desc.ContactType == ContactType.Hinge ? HingeSprite : FixedSprite);
    }

    /// <summary>The marker template: drawn above the parts.</summary>
    public static Prefab<ContactView> Template() => new("Contact", () =>
    {
        var obj = new SceneObject("Contact");
        obj.AddComponent(new SpriteRenderer { SortingLayerName = GameSortingLayers.Foreground });
        obj.AddComponent(new ContactView());
        return obj;
    });
}
