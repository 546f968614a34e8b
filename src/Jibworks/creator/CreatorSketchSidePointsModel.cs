using Jibworks.Contact;
using Jibworks.Core.Types;
using Jibworks.Dad;
using Jibworks.Engine.Mathematics;

namespace Jibworks.Creator;

/// <summary>A rope point in the garage: a cell on a part and the edge of that cell the rope runs along.</summary>
public sealed class CreatorSketchSidePointsModel : CreatorSketchPointModel
{
    public CreatorSketchSidePointsModel(DadItemController? dadItem, Vector2Int corner, ContactSideType side) : base(dadItem, corner) =>
        ContactSideType = side;

    public CreatorSketchSidePointsModel(Vector2Int corner, ContactSideType side) : this(null, corner, side) { }

    public CreatorSketchSidePointsModel(Vector2Int corner) : this(null, corner, ContactSideType.Left) { }

    /// <summary>The tapped point on the side its part presents to a rope now.</summary>
    public CreatorSketchSidePointsModel(CreatorSketchPointModel point) : this(point.DadItem, point.Corner, ItemSide(point.DadItem)) { }

    public CreatorSketchSidePointsModel(CreatorSketchPointModel point, ContactSideType side) : this(point.DadItem, point.Corner, side) { }

    public ContactSideType ContactSideType { get; private set; }

    public void SetContactSideType(ContactSideType side) => ContactSideType = side;

    /// <summary>
    /// The side a rope passes a part on: its left side, turned and mirrored with the part. A free point (no part)
    /// gives Left.
    /// </summary>
    public static ContactSideType ItemSide(DadItemController? item) => item == null
        ? ContactSideType.Left
        : ContactsHelper.RotateContactSideType(ContactSideType.Left, item.AngleModel.Angle, item.MirrorModel.IsMirrored);

    public override string ToString() => $"{base.ToString()} {ContactSideType}";
}
