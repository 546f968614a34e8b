/*
 * Builds part templates outside any level and checks what size, angle and mirroring do to their
 * colliders, pieces and mass. Make does the work an installer would do: it completes a saved item
 * from its template, builds a detached object and runs the scale, mirror and rotate views on it by
 * hand. The tests then measure the result against tables of expected numbers, in units of one
 * cell. The last test goes through the templates in the repository and also checks which physics
 * layers may touch.
 */
using System.Numerics;
using Jibworks.Core.Types;
using Jibworks.CranePart;
using Jibworks.CranePart.Templates;
using Jibworks.Crane;
using Jibworks.Dad;
using Jibworks.Engine.Core;
using Jibworks.Engine.Mathematics;
using Jibworks.Engine.Physics;
using Jibworks.Storage;
using static Jibworks.Core.Types.CranePartType;

namespace Jibworks.Tests.Crane;

/// <summary>How each of the eleven level templates is shaped by its saved part: stretched, turned and mirrored.</summary>
public class PartShapeTests
{
    /// <summary>
    /// Returns the settings along with the object, because the category filled in by Supplement is
    /// compared later. The last settings argument is passed as null, so the views run here have to
    /// manage without it.
    /// </summary>
    private static (SceneObject Root, CranePartInstaller.Settings Settings) Make(CranePartType type, Vector2Int size, int angle = 0, bool mirrored = false)
    {
        var template = new CranePartsStaticRepository().Get(type)!;
        var root = template.BuildDetached();
        var item = DadItem.Supplement(new DadItem { CranePartType = type, Size = size, Angle = angle, IsMirrored = mirrored },
            new DadItemsStaticRepository().GetTemplate(type)!);
        var settings = new CranePartInstaller.Settings(item, root.Transform, null!);
        foreach (var v in root.GetComponents<ACranePartScaleView>()) v.Construct(settings);
        foreach (var v in root.GetComponents<ACranePartMirrorView>()) v.Construct(settings);
        foreach (var v in root.GetComponents<CranePartRotateView>())
        {
            // The rotate view needs Initialize as well as Construct, and no level is running that
            // would call it.
            v.Construct(settings);
            v.Initialize();
        }
        return (root, settings);
    }

    /// <summary>
    /// Gives 0 for a template without a body of its own, such as the crawler.
    /// </summary>
    private static float TemplateMass(CranePartType type) =>
        new CranePartsStaticRepository().Get(type)!.Template.GetComponent<Rigidbody2D>()?.Mass ?? 0f;

    /// <summary>
    /// The numbers follow from the length n: the end pieces sit (n - 1) / 2 from the middle, the
    /// middle piece is n - 2 wide and the work body stands at n / 2. For the boom of 16 that is
    /// 7.5, 14 and 8.
    /// </summary>
    public static TheoryData<CranePartType, int, float, float, float> Stretched => new()
    {
        // type, length, end piece offset, middle width, work body along the axis
        { BaseWheelsStarter, 5, 2f, 3f, 2.5f },
        { BaseWheelsFast, 3, 1f, 1f, 1.5f },
        { Tower, 6, 2.5f, 4f, 3f },
        { ReinforcedTower, 3, 1f, 1f, 1.5f },
        { Boom, 6, 2.5f, 4f, 3f },
        { ReinforcedBoom, 16, 7.5f, 14f, 8f },
    };

    [Theory]
    [MemberData(nameof(Stretched))]
    public void A_stretched_part_covers_its_cells_with_its_end_pieces_on_the_end_cells_and_weighs_per_cell(
        CranePartType type, int length, float end, float middle, float workBody)
    {
        // Towers grow upwards and the other parts along x. A tower row needs a length above 1, or
        // the check for vertical below would take it for a flat part.
        var along = type is Tower or ReinforcedTower ? new Vector2Int(1, length) : new Vector2Int(length, 1);
        var (root, _) = Make(type, along);
        var scale = root.GetComponent<ACranePartScaleView>()!;
        var box = root.GetComponent<BoxCollider2D>()!;
        bool vertical = along.Y > 1;

        // A wheeled base's body is its chassis, the upper half of its cells; other parts fill theirs.
        bool chassis = type is BaseWheelsStarter or BaseWheelsFast;
        float thick = chassis ? CranePartTemplates.ChassisHeight : 1f;
        Assert.Equal(vertical ? new Vector2(1, length) : new Vector2(length, thick), box.Size);
        // The box is aligned to the top of the cell: its centre at 1 - thick / 2 puts the upper
        // edge at 1 for any thickness. A full part with thick 1 gets 0.5, the middle of its cell.
        Assert.Equal(vertical ? new Vector2(0.5f, length * 0.5f) : new Vector2(length * 0.5f, 1f - thick * 0.5f), box.Offset);
        // The pieces are placed around the work body. At length 5 that is 2.5 - 2 = 0.5 and 2.5 +
        // 2 = 4.5, the centres of the first and last cells.
        Assert.Equal(vertical ? -end : -end, vertical ? scale.StartView!.LocalPosition.Y : scale.StartView!.LocalPosition.X);
        Assert.Equal(end, vertical ? scale.EndView!.LocalPosition.Y : scale.EndView!.LocalPosition.X);
        Assert.Equal(middle, vertical ? scale.MainSr!.Size.Y : scale.MainSr!.Size.X);
        Assert.Equal(workBody, vertical ? scale.WorkBody.LocalPosition.Y : scale.WorkBody.LocalPosition.X);
        // Mass is per cell, so a part of length 6 weighs six times its template; compared to three
        // decimals because of float rounding.
        Assert.Equal(TemplateMass(type) * length, root.GetComponent<Rigidbody2D>()!.Mass, 3);
    }

    [Fact]
    public void A_crawler_has_no_frame_of_its_own_to_stretch_its_sections_are_the_frame()
    {
        var (root, _) = Make(BaseCrawler, new Vector2Int(6, 1));
        Assert.Null(root.GetComponent<Rigidbody2D>());
        Assert.Null(root.GetComponent<BoxCollider2D>());
        Assert.IsType<CraneBaseView>(root.GetComponent<CranePartView>());
    }

    /// <summary>
    /// NaN marks parts without a drum, whose last check is skipped. A winch is two cells wide, so
    /// mirroring about its middle at x = 1 takes the drum from 1.5 to 2 - 1.5 = 0.5.
    /// </summary>
    public static TheoryData<CranePartType, bool, float, float> Mirrored => new()
    {
        // type, mirrored, work body scale x, drum x in the world (a winch's drum moves to its other cell)
        { Boom, false, 1f, float.NaN },
        { Boom, true, -1f, float.NaN },
        { ReinforcedBoom, true, -1f, float.NaN },
        { LightLiftingEngine, false, 1f, 1.5f },
        { LightLiftingEngine, true, -1f, 0.5f },
        { LiftingEngine, true, -1f, 0.5f },
        { HeavyLiftingEngine, false, 1f, 1.5f },
    };

    [Theory]
    [MemberData(nameof(Mirrored))]
    public void Mirroring_flips_only_the_work_body_and_what_hangs_on_it(CranePartType type, bool mirrored, float scaleX, float drumX)
    {
        var size = type is Boom or ReinforcedBoom ? new Vector2Int(4, 1) : new Vector2Int(2, 1);
        var (root, _) = Make(type, size, mirrored: mirrored);
        var work = root.Find(CranePartTemplates.WorkBodyName)!.Transform;

        Assert.Equal(scaleX, work.LocalScale.X);
        Assert.Equal(1f, work.LocalScale.Y);
        // The flip has to stay off the root, since a scale there would reach everything below it
        // and not just the work body.
        Assert.Equal(Vector3.One, root.Transform.LocalScale);
        if (!float.IsNaN(drumX)) Assert.Equal(drumX, root.GetComponent<Jibworks.Rope.RopeCatchRigidbodyView>()!.RopeCatchRb.Transform.Position.X, 4);
    }

    /// <summary>
    /// The angle is taken over without wrapping: 720 stays 720 and does not become 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(90, 90f)]
    [InlineData(270, 270f)]
    [InlineData(720, 720f)]
    public void A_pulley_turns_its_work_body_and_holder_to_its_saved_angle_as_it_is(int angle, float rotation)
    {
        var (root, _) = Make(RotatingWheel, new Vector2Int(1, 1), angle);
        var work = root.Find(CranePartTemplates.WorkBodyName)!.Transform;

        Assert.Equal(rotation, work.Rotation, 3);
        Assert.Equal(0f, root.Transform.Rotation);
        // The holder is the body its joints and springs hold; the sheave turns on it at the cell's centre.
        var holder = root.Find(CranePartRotatorRigidbodyModel.HolderPath)!;
        Assert.NotNull(holder.GetComponent<Rigidbody2D>());
        // With the holder on the cell's centre, turning it leaves it in its cell at any angle.
        Assert.Equal(new Vector2(0.5f, 0.5f), holder.Transform.Position2);
    }

    /// <summary>
    /// The rows come from the repository itself, so a template added there is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<CranePartType> AllTypes()
    {
        var data = new TheoryData<CranePartType>();
        foreach (var t in new CranePartsStaticRepository().Items) data.Add(t.View.CranePartType);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllTypes))]
    public void Every_part_is_a_crane_part_whose_frame_and_turning_pieces_stay_apart(CranePartType type)
    {
        // Uses the default size of the part's own item template, since not every part can take an
        // arbitrary size.
        var (root, settings) = Make(type, new DadItemsStaticRepository().GetTemplate(type)!.Size);
        var view = root.GetComponent<CranePartView>()!;
        Assert.Equal(type, view.CranePartType);
        Assert.Equal(settings.DadItem.CranePartCategory, view.CranePartCategory);

        var colliders = new List<Collider2D>();
        // Inactive children are included, so a collider that is switched on later has to keep to
        // the same layers.
        root.GetComponentsInChildren(colliders, includeInactive: true);
        foreach (var c in colliders)
        {
            int layer = c.SceneObject.Layer;
            Assert.True(layer is PhysicsLayers.CranePart or PhysicsLayers.CraneWheel, $"{c} is on layer {layer}");
            Assert.False(c.IsTrigger, $"{c} is a trigger: crane parts are solid");
        }
        // Parts of a crane overlap where they join, so their layer must not collide with itself or
        // with the wheels. The rope passes through the frames but has to rest on the wheels, hence
        // the one pair that does collide.
        Assert.False(PhysicsLayers.Collides(PhysicsLayers.CranePart, PhysicsLayers.CranePart));
        Assert.False(PhysicsLayers.Collides(PhysicsLayers.CranePart, PhysicsLayers.CraneWheel));
        Assert.False(PhysicsLayers.Collides(PhysicsLayers.CranePart, PhysicsLayers.Rope));
        Assert.True(PhysicsLayers.Collides(PhysicsLayers.CraneWheel, PhysicsLayers.Rope));
    }
}
