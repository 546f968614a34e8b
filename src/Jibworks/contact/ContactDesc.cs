using Jibworks.Core.Types;

namespace Jibworks.Contact;

/// <summary>Where and how a part may join another: authored on its template.</summary>
[Serializable]
public sealed class ContactDesc
{
    /// <summary>The joint the contact becomes in a level.</summary>
    public ContactType ContactType;
    /// <summary>The shape of the welding glow: a point or along the cell's side.</summary>
    public ContactSurfaceType ContactSurfaceType;
    /// <summary>Touch: with parts beside one side; Cross: with parts overlapping the part's own cells.</summary>
    public ContactInteractionType ContactInteractionType;
    /// <summary>For Touch, the side of the upright, unmirrored part.</summary>
    public ContactSideType ContactSideType;
    public CranePartCategory ContactWith;

    public static ContactDesc Touch(ContactSideType side, CranePartCategory with, ContactType type, ContactSurfaceType surface) =>
        new()
        {
            ContactType = type,
            ContactSurfaceType = surface,
            ContactInteractionType = ContactInteractionType.Touch,
            ContactSideType = side,
            ContactWith = with,
        };

    public static ContactDesc Cross(CranePartCategory with, ContactType type) =>
        new()
        {
            ContactType = type,
            ContactSurfaceType = ContactSurfaceType.Point,
            ContactInteractionType = ContactInteractionType.Cross,
            ContactWith = with,
        };

    public override string ToString() =>
        $"{ContactInteractionType} {ContactSideType} with {ContactWith} as {ContactType}";
}
