/*
 * Checks how an outline of points becomes a piece of ground: its collider, its fill meshes, its
 * edge strips, its shading and its pass-through and blink states. Tests that need a live piece
 * build it with GroundPieceBuilder.Build inside a PhysicsScene, then step or render that scene.
 * The geometry rules are tested without a scene, by calling GroundSurface.TopRuns,
 * GroundPieceBuilder.EdgeLine and GroundShading directly. Most of the expected numbers follow from
 * the Pit outline, so changing its points means working them out again.
 */
using System.Numerics;
using Jibworks.Core.Config;
using Jibworks.Core.Types;
using Jibworks.Engine.Input;
using Jibworks.Engine.Mathematics;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Rendering.Meshes;
using Jibworks.Ground;
using Jibworks.Stage.Maps;
using Jibworks.Tests.Physics;

namespace Jibworks.Tests.Ground;

public class GroundPieceTests
{
    /// <summary>A block of ground 40 wide with a 6-wide pit in its top, from y = 0 to the top at 10.</summary>
    private static readonly Vector2[] Pit =
    {
        new(-20, 0), new(20, 0), new(20, 10), new(3, 10), new(3, 6), new(-3, 6), new(-3, 10), new(-20, 10),
    };

    private static GroundDef Def(Vector2[] outline, GroundType type = GroundType.Dust) =>
        new(new MapObjectRef(7, "", "Ground"), outline, type, GroundEdge.Auto, SurfaceType.Ground);

    [Fact]
    public void A_piece_is_solid_ground_that_holds_what_falls_on_it_top_and_pit_floor_alike()
    {
        GroundView view = null!;
        // The view is assigned inside the set-up callback, so it may be read only once the
        // PhysicsScene has been constructed.
        using var scene = new PhysicsScene(s => view = GroundPieceBuilder.Build(s.Scene, Def(Pit), null));
        var onTop = scene.Ball("Top", new Vector2(-10, 12), 0.4f);
        var inPit = scene.Ball("Pit", new Vector2(0, 12), 0.4f);
        scene.RunSeconds(3f);

        Assert.Equal(GameLayers.Ground, view.SceneObject.Layer);
        Assert.True(view.Collider.Loop);
        Assert.Equal(Pit.Length, view.Collider.PointCount);
        Assert.Null(view.Collider.AttachedRigidbody);
        // Each ball should come to rest its 0.4 radius above the surface under it: about 10.4 on
        // the top at 10 and about 6.4 on the pit floor at 6.
        Assert.InRange(onTop.Position.Y, 10.3f, 10.5f);
        Assert.InRange(inPit.Position.Y, 6.3f, 6.5f);
    }

    [Fact]
    public void The_fill_covers_the_piece_in_culled_chunks_and_strips_run_along_each_walkable_top()
    {
        using var scene = new PhysicsScene(s => GroundPieceBuilder.Build(s.Scene, Def(Pit), null));
        var fills = new List<MeshRenderer>();
        scene.Scene.FindAll(fills);
        Assert.True(fills.Count > 1, "a 40-wide piece should be cut into several chunks");
        // The block is 40 by 10 less a pit of 6 by 4, so the chunks must add up to 400 - 24 = 376;
        // a missing chunk or an overlap changes the sum.
        Assert.Equal(MathF.Abs(Polygon2D.SignedArea(Pit)), fills.Sum(f => f.Mesh!.Area()), 2);

        var lines = new List<LineRenderer>();
        scene.Scene.FindAll(lines);
        var strips = lines.Where(l => l.Texture != null || l.SceneObject.Name.StartsWith("Edge")).ToList();
        // The two tops beside the pit and the pit's floor; the pit's walls and the block's sides have none.
        Assert.Equal(3, strips.Count);
        // Exactly one line closes on itself; the strips are open runs from one end to the other.
        Assert.Single(lines, l => l.Loop);

        // Drawn only where the camera looks.
        Screen.Width = 1280;
        Screen.Height = 720;
        var camera = scene.Scene.Create("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        var sink = new CountingDrawSink();
        // Looking at the left end of the block leaves its right end, at x = 20, out of view. The
        // draw count must therefore lie between one and one less than the number of chunks, which
        // shows that culling works per chunk.
        camera.Transform.Position = new Vector3(-15, 8, -10);
        SceneRenderer.Render(scene.Scene, sink);
        int near = sink.MeshDraws;
        Assert.InRange(near, 1, fills.Count - 1);
        // The sink keeps counting across renders, so it is cleared before the second view, which
        // lies far to the right of the block and must draw nothing.
        sink.Reset();
        camera.Transform.Position = new Vector3(200, 8, -10);
        SceneRenderer.Render(scene.Scene, sink);
        Assert.Equal(0, sink.MeshDraws);
    }

    /// <summary>
    /// Pairs a shape's name with the number of walkable runs expected of it. A name added here also
    /// needs an arm in the test's switch, which throws on one it does not know.
    /// </summary>
    public static TheoryData<string, int> Shapes => new()
    {
        { "flat block", 1 },
        { "pit", 3 },
        { "slope of 40 degrees", 1 },
        { "cliff of 70 degrees", 2 },
        { "overhang", 2 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Walkable_tops_are_the_runs_that_face_up_gently_enough_each_from_left_to_right(string name, int runs)
    {
        // Rises that give the slopes their angles: 10 across at 40 degrees climbs about 8.39, and
        // 4 across at 70 degrees climbs about 10.99.
        float t40 = MathF.Tan(40 * MathF.PI / 180) * 10, t70 = MathF.Tan(70 * MathF.PI / 180) * 4;
        var outline = name switch
        {
            "flat block" => new Vector2[] { new(0, 0), new(10, 0), new(10, 5), new(0, 5) },
            "pit" => Pit,
            // A ramp up to a plateau: the ramp and the plateau make one run.
            "slope of 40 degrees" => new Vector2[] { new(0, 0), new(30, 0), new(30, 5 + t40), new(20, 5 + t40), new(10, 5), new(0, 5) },
            // A step too steep to drive: the low and the high tops are separate runs.
            "cliff of 70 degrees" => new Vector2[] { new(0, 0), new(30, 0), new(30, 5 + t70), new(14, 5 + t70), new(10, 5), new(0, 5) },
            // A ledge sticking out over the road: its underside faces down.
            "overhang" => new Vector2[] { new(0, 0), new(10, 0), new(10, 3), new(14, 3), new(14, 4), new(8, 4), new(8, 6), new(0, 6) },
            _ => throw new ArgumentOutOfRangeException(nameof(name)),
        };
        var found = GroundSurface.TopRuns(outline);
        Assert.Equal(runs, found.Count);
        Assert.All(found, run =>
        {
            // The outlines are listed counter-clockwise, so their tops go from right to left; a
            // run must come back reversed, with x strictly growing.
            for (int i = 1; i < run.Length; i++) Assert.True(run[i].X > run[i - 1].X, $"run goes right to left at point {i}");
        });
    }

    [Fact]
    public void A_strip_sits_so_its_own_surface_line_lies_on_the_outline()
    {
        var look = GroundLook.For(GroundType.Sand);
        var line = GroundPieceBuilder.EdgeLine(new Vector2[] { new(0, 5), new(10, 5) }, look);
        // A line is centred on its points, while the surface lies a set share of the width below
        // the strip's top edge. With a width of 1 and a share of 0.2, the centre would sit 0.3
        // below the outline and the top edge 0.2 above it.
        float centreBelow = look.EdgeWidth * (0.5f - GroundLook.EdgeSurfaceFromTop);
        Assert.Equal(5 - centreBelow, line[0].Y, 4);
        // Its top edge then stands above the surface by the strip's share over the line.
        Assert.Equal(5 + look.EdgeWidth * GroundLook.EdgeSurfaceFromTop, line[0].Y + look.EdgeWidth / 2, 4);
        Assert.True(line[0].X < 0 && line[^1].X > 10, "the strip should reach a little past the run's ends");
    }

    [Fact]
    public void Fill_darkens_with_depth_below_the_top_above_each_point()
    {
        var shading = new GroundShading(Pit, GroundLook.For(GroundType.Dust));
        // Depth is measured from the top straight above the point, not from the highest top of the
        // piece: 10 - 6 = 4 beside the pit, but 6 - 4 = 2 under its floor.
        Assert.Equal(4f, shading.DepthBelowTop(new Vector2(-10, 6)), 3);
        Assert.Equal(2f, shading.DepthBelowTop(new Vector2(0, 4)), 3);
        // Only 0.2 below the top the fill is still untinted; the next check compares red at depths
        // of 9 and 4, where the deeper point must be darker.
        Assert.Equal(Color.White, shading.ColorAt(new Vector2(-10, 9.8f)));
        Assert.True(shading.ColorAt(new Vector2(-10, 1)).R < shading.ColorAt(new Vector2(-10, 6)).R);
    }

    [Fact]
    public void Pass_through_changes_are_announced_once_and_an_error_blink_plays_once()
    {
        GroundView view = null!;
        using var scene = new PhysicsScene(s => view = GroundPieceBuilder.Build(s.Scene, Def(Pit), null));
        var changes = new List<bool>();
        view.OnSetIsTrigger += changes.Add;
        view.SetIsTrigger(true);
        // Setting the value it already has must raise no event, so three calls leave two entries
        // in the list.
        view.SetIsTrigger(true);
        view.SetIsTrigger(false);
        Assert.Equal(new[] { true, false }, changes);

        view.SetSelected(true, isError: true);
        // One BlinkTime brings the tint to red, and three more are enough for it to end on white
        // and stay there, as the blink does not repeat.
        scene.RunSeconds(ConfigModel.Ground.BlinkTime);
        Assert.True(view.Color.G < 0.2f && view.Color.R > 0.8f, $"not blinking red: {view.Color}");
        scene.RunSeconds(ConfigModel.Ground.BlinkTime * 3);
        Assert.Equal(Color.White, view.Color);
    }
}
