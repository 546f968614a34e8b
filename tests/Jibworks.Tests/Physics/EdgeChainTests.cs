using System.Numerics;
using Jibworks.Engine.Physics;

namespace Jibworks.Tests.Physics;

public class EdgeChainTests
{
    // A ground outline: a 10-wide block whose top runs from the last point back to the first.
    private static readonly Vector2[] Block = { new(5, 0), new(5, -3), new(-5, -3), new(-5, 0) };

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_looped_chain_closes_its_outline_and_an_open_one_does_not(bool loop, bool fallsThrough)
    {
        using var scene = new PhysicsScene(s =>
        {
            var ground = s.Object("Ground", Vector2.Zero).AddComponent<EdgeCollider2D>();
            ground.Points = Block;
            ground.Loop = loop;
        });
        var ball = scene.Ball("Ball", new Vector2(0, 2), 0.4f);
        scene.RunSeconds(2f);
        Assert.Equal(fallsThrough, ball.Position.Y < -1f);
    }

    [Fact]
    public void A_box_slides_over_the_inner_points_of_a_chain_without_catching()
    {
        // The same flat floor as a chain of many short pieces: a pushed box keeps going instead of stopping at a seam.
        var points = new List<Vector2>();
        for (int i = 0; i <= 40; i++) points.Add(new Vector2(-10 + i * 0.5f, 0));
        points.Add(new Vector2(10, -2));
        points.Add(new Vector2(-10, -2));
        using var scene = new PhysicsScene(s =>
        {
            var ground = s.Object("Ground", Vector2.Zero).AddComponent<EdgeCollider2D>();
            ground.Points = points.ToArray();
            ground.Loop = true;
            ground.Friction = 0f;
        });
        var box = scene.Box("Box", new Vector2(-8, 0.25f), new Vector2(0.5f, 0.5f));
        box.LinearVelocity = new Vector2(3, 0);
        scene.RunSeconds(1.5f);
        Assert.InRange(box.LinearVelocity.X, 2.8f, 3.05f);
        Assert.InRange(box.Position.Y, 0.2f, 0.3f);
    }
}
