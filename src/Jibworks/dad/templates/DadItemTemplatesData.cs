using Jibworks.Contact;
using Jibworks.Core.Types;
using Jibworks.Engine.Mathematics;
using Jibworks.Storage;
using static Jibworks.Core.Types.ActionPrinciple;
using static Jibworks.Core.Types.ContactSideType;
using static Jibworks.Core.Types.CranePartCategory;

namespace Jibworks.Dad.Templates;

/// <summary>
/// The eleven garage parts, in parts-list order. Cheap yellow starter parts, dearer orange parts that hold more.
/// Prices: InitPrice buys the part at its minimum working size, ExtentPrice each cell above it. A new part comes
/// out of the list at its minimum size, so what the player pays for it is exactly what removing it refunds. The
/// table with the reasoning is in docs/parts.md; keep the two in step.
/// </summary>
internal static class DadItemTemplatesData
{
    private const ContactType Hinge = ContactType.Hinge;
    private const ContactType Fixed = ContactType.Fixed;
    private const ContactSurfaceType Edge = ContactSurfaceType.Edge;
    private const ContactSurfaceType Point = ContactSurfaceType.Point;

    // A base carries nothing itself: the parts standing on it look for it.
    private static readonly ContactDesc[] BaseContacts = Array.Empty<ContactDesc>();

    // A tower stands on a base (or on another tower) and is welded there.
    private static ContactDesc[] TowerContacts() =>
    [
        ContactDesc.Touch(Bottom, Base, Fixed, Edge),
        ContactDesc.Touch(Bottom, CranePartCategory.Tower, Fixed, Edge),
    ];

    // A boom crosses a tower and turns on it: springs or ropes hold its angle in a level.
    private static ContactDesc[] BoomContacts() => [ContactDesc.Cross(CranePartCategory.Tower, Hinge)];

    // A pulley's bracket is on its right side until it is turned: it hangs on the side of a boom or the top of a tower.
    private static ContactDesc[] PulleyContacts() =>
    [
        ContactDesc.Touch(Right, CranePartCategory.Boom, Hinge, Point),
        ContactDesc.Touch(Right, CranePartCategory.Tower, Hinge, Point),
    ];

    // A winch is bolted beside a tower, drum side; mirrored it faces the other way. It may also sit on a base deck:
    // mirroring swaps top and bottom as well, so both are listed and a mirrored winch still finds the deck below.
    private static ContactDesc[] WinchContacts() =>
    [
        ContactDesc.Touch(Right, CranePartCategory.Tower, Fixed, Edge),
        ContactDesc.Touch(Bottom, Base, Fixed, Edge),
        ContactDesc.Touch(Top, Base, Fixed, Edge),
    ];

    public static readonly DadItemTemplateValues[] All =
    [
        new(CranePartType.BaseWheelsStarter, Base, "Starter Wheels", "A light wheeled chassis. Cheap and easy to drive.",
            new Vector2Int(3, 1), WorkAxis.X, 3, 8, Scale, RuleType.DoNotIntersect,
            800f, 120f, 15f, DadItemLook.StretchWithWheels, BaseContacts),
        new(CranePartType.BaseWheelsFast, Base, "Fast Wheels", "A sturdier chassis on quick tyres.",
            new Vector2Int(3, 1), WorkAxis.X, 3, 9, Scale, RuleType.DoNotIntersect,
            1400f, 260f, 30f, DadItemLook.StretchWithWheels, BaseContacts),
        new(CranePartType.BaseCrawler, Base, "Crawler", "Tracks for rough ground and heavy loads.",
            new Vector2Int(4, 1), WorkAxis.X, 4, 10, Scale, RuleType.DoNotIntersect,
            2400f, 480f, 50f, DadItemLook.Stretch, BaseContacts),
        new(CranePartType.Tower, CranePartCategory.Tower, "Tower", "A lattice tower. Stands on a base.",
            new Vector2Int(1, 3), WorkAxis.Y, 3, 12, Scale, RuleType.DoNotIntersect,
            600f, 40f, 5f, DadItemLook.Stretch, TowerContacts()),
        new(CranePartType.ReinforcedTower, CranePartCategory.Tower, "Reinforced Tower", "A braced tower for heavy lifting.",
            new Vector2Int(1, 3), WorkAxis.Y, 3, 14, Scale, RuleType.DoNotIntersect,
            1500f, 90f, 12f, DadItemLook.Stretch, TowerContacts()),
        new(CranePartType.Boom, CranePartCategory.Boom, "Boom", "A lattice boom. Lay it across a tower.",
            new Vector2Int(3, 1), WorkAxis.X, 3, 14, Scale | Mirror, RuleType.AllowTower,
            500f, 40f, 5f, DadItemLook.Stretch, BoomContacts()),
        new(CranePartType.ReinforcedBoom, CranePartCategory.Boom, "Reinforced Boom", "A braced boom that reaches further.",
            new Vector2Int(3, 1), WorkAxis.X, 3, 16, Scale | Mirror, RuleType.AllowTower,
            1300f, 90f, 12f, DadItemLook.Stretch, BoomContacts()),
        new(CranePartType.RotatingWheel, CranePartCategory.RotatingWheel, "Pulley", "Guides a rope. Turn it to face its boom or tower.",
            new Vector2Int(1, 1), WorkAxis.None, 1, 1, Rotate, RuleType.DoNotIntersect,
            400f, 15f, 0f, DadItemLook.Pulley, PulleyContacts()),
        new(CranePartType.LightLiftingEngine, CranePartCategory.LiftingEngine, "Light Winch", "Winds a rope. Bolt it beside a tower.",
            new Vector2Int(2, 1), WorkAxis.X, 2, 2, Mirror, RuleType.DoNotIntersect,
            500f, 60f, 0f, DadItemLook.Winch, WinchContacts()),
        new(CranePartType.LiftingEngine, CranePartCategory.LiftingEngine, "Winch", "A stronger winch for bigger cargo.",
            new Vector2Int(2, 1), WorkAxis.X, 2, 2, Mirror, RuleType.DoNotIntersect,
            1000f, 150f, 0f, DadItemLook.Winch, WinchContacts()),
        new(CranePartType.HeavyLiftingEngine, CranePartCategory.LiftingEngine, "Heavy Winch", "A diesel winch that lifts anything.",
            new Vector2Int(2, 1), WorkAxis.X, 2, 2, Mirror, RuleType.DoNotIntersect,
            1800f, 300f, 0f, DadItemLook.Winch, WinchContacts()),
    ];
}
