/*
 * Checks that dragging a crane part to a cell where it may not go returns the part and leaves the
 * rope as it hung. The test loads a stored build, lets the rope settle, notes the bone and hook
 * positions, plays the drag through raw pointer input and compares. Input is only seen when the
 * runtime ticks, so each pointer change is followed by a tick.
 */
using System.Numerics;
using Jibworks.Core.Types;
using Jibworks.Engine.Mathematics;
using Jibworks.Rope;
using Jibworks.Storage;
using Jibworks.Tests.Creator;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Rope;

/// <summary>A garage rope while the parts it hangs from or runs over are moved.</summary>
public class RopeAcrossPartMovesTests
{
    private static List<Vector2> Bones(RopeController rope) => rope.View.Bones.Select(b => b.Rigidbody.Position).ToList();

    /// <summary>Press on a cell, pull across the screen in <paramref name="frames"/> frames, let go.</summary>
    private static void DragCell(GarageFixture g, Vector2Int from, Vector2Int to, int frames = 30)
    {
        var a = g.ScreenOfCell(from);
        var b = g.ScreenOfCell(to);
        g.Runtime.RawInput.PointerPosition = new Vector2(a.X, a.Y);
        g.Runtime.RawInput.PointerDown = true;
        // The press gets a frame of its own on the starting cell, before the pointer moves, so
        // that the drag begins on the part there.
        g.Runtime.Tick(1 / 60f);
        for (int i = 1; i <= frames; i++)
        {
            var p = Vector3.Lerp(a, b, i / (float)frames);
            g.Runtime.RawInput.PointerPosition = new Vector2(p.X, p.Y);
            g.Runtime.Tick(1 / 60f);
        }
        g.Runtime.RawInput.PointerDown = false;
        g.Runtime.Tick(1 / 60f);
    }

    [Theory]
    // The winch onto the tower, the winch onto the boom's pulley, the left pulley onto the boom.
    [InlineData(18, 14, 19, 15)]
    [InlineData(18, 14, 23, 17)]
    [InlineData(16, 17, 20, 17)]
    public void A_refused_move_puts_the_part_back_and_leaves_the_rope_as_it_hung(int x, int y, int toX, int toY)
    {
        using var g = new GarageFixture(money: 100f, storedJson: DefaultBuild.Json);
        var rope = Assert.Single(g.Ropes.Items);
        g.Runtime.Run(600);
        // A part may cover several cells, so it is found by its whole footprint and not by its
        // corner cell alone.
        var part = g.Items.Items.Single(i => Jibworks.Grid.GridModel.IsInside(new Vector2Int(x, y), i.PosModel.CellPos, i.SizeModel.Size));
        var home = part.PosModel.CellPos;
        var before = Bones(rope);
        var hook = rope.View.Hook!.Rigidbody.Position;

        DragCell(g, new Vector2Int(x, y), new Vector2Int(toX, toY));

        Assert.Equal(home, part.PosModel.CellPos);
        Assert.Same(rope, Assert.Single(g.Ropes.Items));
        g.Runtime.Run(2);
        var after = Bones(rope);
        // Compared first because Zip stops at the shorter list and would hide lost or added bones.
        Assert.Equal(before.Count, after.Count);
        float worst = before.Zip(after, Vector2.Distance).Max();
        Assert.True(worst < 0.05f, $"a bone moved {worst:F2} units");
        Assert.True(Vector2.Distance(hook, rope.View.Hook!.Rigidbody.Position) < 0.05f);
    }
}
