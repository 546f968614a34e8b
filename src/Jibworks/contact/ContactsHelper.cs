using Jibworks.Core.Types;

namespace Jibworks.Contact;

/// <summary>Side arithmetic for parts that turn by quarter turns and mirror.</summary>
public static class ContactsHelper
{
    /// <summary>The four sides counter-clockwise from the right: one step is a quarter turn.</summary>
    private static readonly ContactSideType[] _allContactTypes =
        { ContactSideType.Right, ContactSideType.Top, ContactSideType.Left, ContactSideType.Bottom };

    /// <summary>
    /// The side that <paramref name="side"/> of an upright part faces once the part is turned by
    /// <paramref name="angle"/> degrees counter-clockwise and, if asked, mirrored. Mirroring turns every side to its
    /// opposite, Top and Bottom included. Sides other than the four come back unchanged.
    /// </summary>
    public static ContactSideType RotateContactSideType(ContactSideType side, int angle, bool isMirrored)
    {
        // Angles only grow in play; a negative one is brought into range by whole turns (in long: int.MinValue).
        long a = angle;
        if (a < 0) a += (-a / 360 + 1) * 360L;
        if (a % 360 == 0 && !isMirrored) return side;
        int index = IndexOf(side);
        if (index < 0) return side;
        int steps = (int)(a / 90 % 4);
        return _allContactTypes[(index + steps + (isMirrored ? 2 : 0)) % 4];
    }

    public static ContactSideType GetOppositeSide(ContactSideType side) => RotateContactSideType(side, 0, true);

    /// <summary>Quarter turns from <paramref name="a"/> to <paramref name="b"/> in degrees, −270 … 270.</summary>
    public static int GetAngle(ContactSideType a, ContactSideType b) => (IndexOf(b) - IndexOf(a)) * 90;

    private static int IndexOf(ContactSideType side) => Array.IndexOf(_allContactTypes, side);
}
