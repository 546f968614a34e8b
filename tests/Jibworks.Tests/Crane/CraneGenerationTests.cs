/*
 * Checks how a saved build turns into a crane in a level: the number and order of its parts, where
 * its root and bounds lie, what the camera follows and how its ropes are rebuilt. Most tests pass
 * a build to a LevelHarness, which generates the crane, and then read the generator's results
 * beside the views and the crane model. The bounds test calls CraneHelper on bare items, with no
 * level at all. Row order runs through much of it, since parts are made and engines are numbered
 * from the lowest row up.
 */
using System.Numerics;
using Jibworks.Cameras;
using Jibworks.Core.Types;
using Jibworks.Crane;
using Jibworks.CranePart;
using Jibworks.Engine.Mathematics;
using Jibworks.Grid;
using Jibworks.Rope;
using Jibworks.Spring;
using Jibworks.Storage;
using static Jibworks.Core.Types.CranePartType;

namespace Jibworks.Tests.Crane;

/// <summary>The saved build becoming a crane in a level: what is made, in which order, where, and what the camera follows.</summary>
public class CraneGenerationTests
{
    [Fact]
    public void The_starter_crane_is_seven_parts_four_springs_and_a_hooked_rope_built_from_its_base_up()
    {
        using var h = new LevelHarness();
        var parts = h.Parts;

        Assert.Equal(7, h.Crane.Generator.PartsCnt);
        Assert.Equal(BaseWheelsStarter, parts[0].Settings.DadItem.CranePartType);
        for (int i = 1; i < parts.Count; i++)
            Assert.True(parts[i - 1].Settings.DadItem.CellPos.Y <= parts[i].Settings.DadItem.CellPos.Y, "parts are made from the lowest row up");
        Assert.Equal(4, CountUnder<SpringView>(h));
        Assert.Single(AllUnder<RopeView>(h));
        Assert.NotNull(AllUnder<RopeView>(h)[0].Hook);
        Assert.Equal(CraneBuildProblem.None, h.Crane.Generator.Problem);

        // The camera follows the base's body; the bounds box is the build's cells and rides on the base.
        var baseBody = parts[0].View.SceneObject.GetComponent<Jibworks.Engine.Physics.Rigidbody2D>()!;
        Assert.Same(baseBody.Transform, h.Crane.Generator.FollowTo);
        Assert.Same(baseBody.Transform, h.Resolve<ICameraFollowModel>().FollowTo);
        var bounds = h.Crane.Generator.Bounds;
        // The tuple reads x, y, width and height in cells: the starter build spans columns 16 to
        // 23 and rows 12 to 19.
        Assert.Equal((16, 12, 8, 8), (bounds.Position.X, bounds.Position.Y, bounds.Size.X, bounds.Size.Y));
        var boundsView = h.Scene.FindFirst<CraneBoundsView>()!;
        Assert.Equal(new Vector2(8, 8), boundsView.Box.Size);
        // FollowToOffset is the step from the base body to the centre of the bounds box. The
        // expected position is worked out from the body's current position, so the check holds
        // wherever the base has come to rest.
        Assert.Equal(baseBody.Position + new Vector2(h.Crane.Generator.FollowToOffset.X, h.Crane.Generator.FollowToOffset.Y),
            boundsView.Transform.Position2);
    }

    public static TheoryData<int, float, float> Heights => new()
    {
        // rows of the build, how far the crane root is raised over the start point, default zoom
        { 4, 2f, 7f },
        { 8, 4f, 7f },
        { 12, 6f, 8f },
    };

    /// <summary>
    /// The base fills one row and the tower the other rows - 1, so the build is exactly as tall as
    /// the case says. The raise is half of that: 8 rows give 4. The zoom stays at 7 for 4 and 8
    /// rows and has grown to 8 at 12.
    /// </summary>
    [Theory]
    [MemberData(nameof(Heights))]
    public void The_crane_starts_raised_by_half_its_height_and_the_camera_zooms_out_for_tall_builds(int rows, float raised, float zoom)
    {
        using var h = new LevelHarness(Builds.Of(
            Builds.Item(BaseWheelsStarter, 10, 10, 3, 1),
            Builds.Item(Tower, 11, 11, 1, rows - 1)));
        var start = h.Resolve<Jibworks.Stage.StageView>().PlayerStart.Position;

        Assert.Equal(start.Y + raised, h.Crane.View.Transform.Position.Y, 4);
        Assert.Equal(zoom, h.Resolve<ICameraModel>().DefZoom, 4);
        Assert.Equal(2, h.Crane.Generator.PartsCnt);
    }

    /// <summary>
    /// The upper engine is listed before the lower one on purpose. Numbering by the order in the
    /// save would give it index 0, so only sorting by row passes.
    /// </summary>
    [Fact]
    public void Lifting_engines_are_numbered_from_the_lowest_row_and_the_first_is_the_one_controlled()
    {
        using var h = new LevelHarness(Builds.Of(
            Builds.Item(BaseWheelsStarter, 10, 10, 3, 1),
            Builds.Item(Tower, 12, 11, 1, 6),
            Builds.Item(LiftingEngine, 10, 15, 2, 1),
            Builds.Item(LightLiftingEngine, 10, 12, 2, 1)));
        var lower = h.Part(LightLiftingEngine).GetModel<CranePartLiftModel>();
        var upper = h.Part(LiftingEngine).GetModel<CranePartLiftModel>();

        Assert.Equal(2, h.Model.LiftModelsCnt);
        Assert.Same(lower, h.Model.LiftModels[0]);
        Assert.Same(upper, h.Model.LiftModels[1]);
        Assert.Equal(0, h.Model.LiftEngineId);
        Assert.True(lower!.IsActive);
        Assert.False(upper!.IsActive);
    }

    /// <summary>
    /// The engine comes first in the list, shares the base's row and stands to its left. Taking the
    /// first part made, or the leftmost, as the follow target would therefore pick the wrong body.
    /// </summary>
    [Fact]
    public void An_engine_on_the_lowest_row_beside_the_base_leaves_the_base_as_the_follow_target()
    {
        using var h = new LevelHarness(Builds.Of(
            Builds.Item(LightLiftingEngine, 8, 10, 2, 1, mirrored: true),
            Builds.Item(BaseWheelsStarter, 10, 10, 3, 1),
            Builds.Item(Tower, 10, 11, 1, 3)));

        Assert.Same(h.Part(BaseWheelsStarter).View.Transform, h.Crane.Generator.FollowTo);
    }

    [Fact]
    public void Bounds_cover_every_part_as_saved_and_put_the_parts_in_row_order()
    {
        var items = new[]
        {
            Builds.Item(Boom, 2, 9, 6, 1),
            Builds.Item(Tower, 4, 5, 1, 5),
            Builds.Item(BaseWheelsStarter, 1, 4, 5, 1),
            Builds.Item(RotatingWheel, 8, 9, 1, 1, angle: 90),
        };
        // The call also sorts the array it is given, which the row check below relies on. A caller
        // that needs the saved order has to keep a copy.
        var bounds = CraneHelper.DetectCraneBounds(items);

        Assert.Equal(new Vector3Int(1, 4, 0), bounds.Position);
        // The size runs from the lowest corner to the far edge of the last cell. In x the wheel at
        // 8, one wide, ends at 9, so 9 - 1 = 8; in y the top row 9 ends at 10, so 10 - 4 = 6.
        Assert.Equal(new Vector3Int(8, 6, 0), bounds.Size);
        Assert.Equal(new[] { 4, 5, 9, 9 }, items.Select(i => i.CellPos.Y));
        var grid = new GridModel();
        Assert.Equal((grid.GetWorldPos(new Vector2Int(1, 4)) + grid.GetWorldPos(new Vector2Int(9, 10))) * 0.5f, CraneHelper.DetectCraneWorldCenter(bounds, grid));
    }

    [Fact]
    public void Resetting_the_ropes_twice_leaves_the_saved_ropes_and_no_more()
    {
        using var h = new LevelHarness();
        h.Wait(0.5f);
        h.Crane.ResetRopes();
        h.Game.Frames(2);
        h.Crane.ResetRopes();
        // Frames run after each reset before anything is counted, so ropes on their way out are
        // not taken for live ones.
        h.Game.Frames(2);

        var ropes = AllUnder<RopeView>(h);
        Assert.Single(ropes);
        Assert.NotNull(ropes[0].Hook);
        Assert.NotNull(ropes[0].Reel);
    }

    /// <summary>
    /// Searches only the crane's own hierarchy, so objects elsewhere in the scene, such as boxes on
    /// the ground, are not in the result. Other test classes in this namespace use it as well.
    /// </summary>
    internal static List<T> AllUnder<T>(LevelHarness h) where T : class
    {
        var all = new List<T>();
        h.Crane.View.SceneObject.GetComponentsInChildren(all);
        return all;
    }

    private static int CountUnder<T>(LevelHarness h) where T : class => AllUnder<T>(h).Count;
}
