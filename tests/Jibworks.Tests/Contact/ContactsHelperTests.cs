using Jibworks.Contact;
using Jibworks.Core.Types;
using static Jibworks.Core.Types.ContactSideType;

namespace Jibworks.Tests.Contact;

/// <summary>Which way a part's side faces after quarter turns and mirroring.</summary>
public class ContactsHelperTests
{
    [Theory]
    [InlineData(Right, 0, false, Right)]
    [InlineData(Right, 90, false, Top)]
    [InlineData(Top, 90, false, Left)]
    [InlineData(Left, 90, false, Bottom)]
    [InlineData(Bottom, 90, false, Right)]
    [InlineData(Right, 270, false, Bottom)]
    [InlineData(Right, 720, false, Right)]
    [InlineData(Bottom, 450, false, Right)]
    // Mirroring turns every side to its opposite, top and bottom included.
    [InlineData(Right, 0, true, Left)]
    [InlineData(Top, 0, true, Bottom)]
    [InlineData(Bottom, 90, true, Left)]
    [InlineData(Right, 360, true, Left)]
    // Negative angles come into range by whole turns.
    [InlineData(Right, -90, false, Bottom)]
    [InlineData(Right, -720, false, Right)]
    [InlineData(Right, int.MinValue, false, Left)] // 232 degrees once brought into range
    [InlineData(Undefined, 90, true, Undefined)]
    public void Rotate_side(ContactSideType side, int angle, bool mirrored, ContactSideType expected) =>
        Assert.Equal(expected, ContactsHelper.RotateContactSideType(side, angle, mirrored));

    [Theory]
    [InlineData(Left, Right)]
    [InlineData(Right, Left)]
    [InlineData(Top, Bottom)]
    [InlineData(Bottom, Top)]
    public void Opposite_side(ContactSideType side, ContactSideType expected) =>
        Assert.Equal(expected, ContactsHelper.GetOppositeSide(side));

    [Theory]
    [InlineData(Right, Top, 90)]
    [InlineData(Bottom, Right, -270)]
    [InlineData(Right, Bottom, 270)]
    [InlineData(Left, Left, 0)]
    public void Angle_between_sides(ContactSideType a, ContactSideType b, int expected) =>
        Assert.Equal(expected, ContactsHelper.GetAngle(a, b));
}
