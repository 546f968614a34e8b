/*
 * Checks that world position and rotation are derived from the parent chain, and that the
 * derivation also runs backwards. The theory builds a parent and a child from local values,
 * compares the child's world values, then writes those back and expects the local ones again. The
 * other test attaches an object that already has a place and expects it not to move until its
 * parent does.
 */
using System.Numerics;
using Jibworks.Engine.Core;

namespace Jibworks.Tests.Engine;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, since rotating by 90 degrees leaves small float errors that exact
    /// equality would reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Theory]
    // parent position, rotation, scale x; child local position, rotation; expected world position, rotation
    [InlineData(0, 0, 1, 1, 0, 0, 1, 0, 0)]
    [InlineData(5, 0, 1, 1, 0, 90, 6, 0, 90)]
    [InlineData(0, 90, 1, 1, 0, 0, 0, 1, 90)]
    [InlineData(0, 0, 2, 1, 0, 0, 2, 0, 0)]
    [InlineData(0, 0, -1, 1, 0, 30, -1, 0, -30)] // mirrored parent turns the child the other way
    [InlineData(2, 90, -1, 1, 0, 0, 2, -1, 90)]
    public void World_values_follow_the_parent_chain(float px, float prot, float psx, float lx, float ly, float lrot, float wx, float wy, float wrot)
    {
        var parent = new SceneObject("P");
        parent.Transform.LocalPosition = new Vector3(px, 0, 0);
        parent.Transform.LocalRotation = prot;
        parent.Transform.LocalScale = new Vector3(psx, 1, 1);
        var child = new SceneObject("C", parent.Transform);
        child.Transform.LocalPosition = new Vector3(lx, ly, 0);
        child.Transform.LocalRotation = lrot;

        // Scale applies first, then rotation, then the parent's position. In the last row local x
        // 1 is mirrored to -1, turned by 90 degrees to (0, -1) and shifted by 2, giving (2, -1).
        Near(new Vector3(wx, wy, 0), child.Transform.Position);
        Assert.Equal(wrot, child.Transform.Rotation, 3);

        // Setting world values back gives the same local values.
        var pos = child.Transform.Position;
        float rot = child.Transform.Rotation;
        // Cleared first, so the check below can't pass on values left from the setup.
        child.Transform.LocalPosition = Vector3.Zero;
        child.Transform.LocalRotation = 0;
        child.Transform.Position = pos;
        child.Transform.Rotation = rot;
        Near(new Vector3(lx, ly, 0), child.Transform.LocalPosition);
        Assert.Equal(lrot, child.Transform.LocalRotation, 3);
    }

    [Fact]
    public void Reparenting_keeps_the_world_place()
    {
        var a = new SceneObject("A");
        a.Transform.LocalPosition = new Vector3(3, 4, 0);
        a.Transform.LocalRotation = 45;
        var b = new SceneObject("B");
        b.Transform.LocalPosition = new Vector3(10, 0, 0);
        b.Transform.LocalRotation = 30;
        b.Transform.SetParent(a.Transform);
        Near(new Vector3(10, 0, 0), b.Transform.Position);
        Assert.Equal(30, b.Transform.Rotation, 3);
        // Proves the child is really attached: moving the parent by 1 takes it from 10 to 11.
        a.Transform.LocalPosition += new Vector3(1, 0, 0);
        Near(new Vector3(11, 0, 0), b.Transform.Position);
    }
}
