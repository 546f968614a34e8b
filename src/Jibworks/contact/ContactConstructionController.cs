using System.Numerics;
using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.CranePart;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Grid;

namespace Jibworks.Contact;

/// <summary>
/// Joins two parts as their contact says: a weld for a fixed contact, a pin for a hinge. A hinge's two anchors
/// are the shared point (the middle of the touching cell edge, or the centre of the shared cell of a crossing)
/// expressed in each body's own frame, turned and mirrored with it. A pulley's bracket holds its angle on its
/// pin: the sheave turns, the bracket does not swing round on its one point.
/// </summary>
public sealed class ContactConstructionController : ADeathController
{
    private readonly ContactConstructionInstaller.Settings _settings;

    public ContactConstructionController(ContactConstructionInstaller.Settings settings, GridModel gridModel)
    {
        _settings = settings;
        var from = settings.ContactFrom;
        var to = settings.ContactTo;
        var body = CranePartRigidbodyModel.BodyOf(from, settings.CellPos);
        var partner = CranePartRigidbodyModel.BodyOf(to, settings.CellPos);
        if (body == null || partner == null) return;

        switch (settings.ContactDesc.ContactType)
        {
            case ContactType.Fixed:
                Joint = body.SceneObject.AddComponent(new FixedJoint2D { ConnectedBody = partner });
                MarkerLocalPosition = Joint.Anchor;
                if (from.View.CranePartCategory == CranePartCategory.LiftingEngine)
                {
                    var size = from.Settings.DadItem.Size;
                    MarkerLocalPosition += from.Settings.DadItem.IsMirrored ? new Vector2(0, size.Y * 0.5f) : new Vector2(size.X, size.Y * 0.5f);
                }
                break;
            case ContactType.Hinge:
                Joint = Hinge(settings, gridModel, body, partner, out var anchor);
                MarkerLocalPosition = anchor;
                break;
        }
    }

    public Joint2D? Joint { get; }

    /// <summary>Where the marker sits on the first body.</summary>
    public Vector2 MarkerLocalPosition { get; }

    public ContactConstructionInstaller.Settings Settings => _settings;

    private static HingeJoint2D? Hinge(ContactConstructionInstaller.Settings s, GridModel grid, Rigidbody2D body, Rigidbody2D partner,
        out Vector2 anchor)
    {
        anchor = Vector2.Zero;
        var craneRoot = s.ContactFrom.Settings.Parent;
        Vector3 own, other;
        switch (s.ContactDesc.ContactInteractionType)
        {
            case ContactInteractionType.Touch:
            {
                var side = ContactsHelper.RotateContactSideType(s.ContactDesc.ContactSideType, s.Angle, s.IsMirrored);
                own = grid.GetCellWorldEdgeCenter(s.CellPos, side);
                other = grid.GetCellWorldEdgeCenter(grid.GetNeighbor(s.CellPos, side), ContactsHelper.GetOppositeSide(side));
                break;
            }
            case ContactInteractionType.Cross:
                own = other = grid.GetCellWorldCenter(s.CellPos);
                break;
            default:
                return null;
        }
        var ownWorld = craneRoot.TransformPoint(new Vector2(own.X, own.Y));
        var otherWorld = craneRoot.TransformPoint(new Vector2(other.X, other.Y));
        anchor = Local(body.Transform, ownWorld);
        var hinge = new HingeJoint2D
        {
            AutoConfigureConnectedAnchor = false,
            ConnectedBody = partner,
            Anchor = anchor,
            ConnectedAnchor = Local(partner.Transform, otherWorld),
        };
        if (s.ContactFrom.View.CranePartCategory == CranePartCategory.RotatingWheel)
        {
            hinge.UseLimits = true;
            hinge.LowerAngle = 0f;
            hinge.UpperAngle = 0f;
        }
        return body.SceneObject.AddComponent(hinge);
    }

    private static Vector2 Local(Transform t, Vector2 world) => Vector2.Transform(world, t.WorldToLocal);
}
