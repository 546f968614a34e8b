using System.Numerics;
using Jibworks.Engine.Physics;

namespace Jibworks.Tests.Physics;

/// <summary>Which colliders a circle query finds, for every kind of shape: touching counts, a near miss does not.</summary>
public class CircleOverlapTests
{
    // A circle of radius 0.5 at x = 0 against a shape whose nearest side is `gap` beyond the circle's rim.
    [Theory]
    [InlineData("ball", -0.05f, true)]
    [InlineData("ball", 0.05f, false)]
    [InlineData("box", -0.05f, true)]
    [InlineData("box", 0.05f, false)]
    [InlineData("turned box", -0.05f, true)]
    [InlineData("turned box", 0.05f, false)]
    [InlineData("edge", -0.05f, true)]
    [InlineData("edge", 0.05f, false)]
    [InlineData("ground", -0.05f, true)]
    [InlineData("ground", 0.05f, false)]
    public void A_circle_finds_the_shapes_it_reaches(string kind, float gap, bool found)
    {
        using var s = new PhysicsScene();
        float near = 0.5f + gap;
        var obj = s.Object(kind, Vector2.Zero);
        switch (kind)
        {
            case "ball":
                obj.Transform.Position = new Vector3(near + 0.3f, 0f, 0f);
                obj.AddComponent(new CircleCollider2D { Radius = 0.3f });
                break;
            case "box":
                obj.Transform.Position = new Vector3(near + 0.5f, 0f, 0f);
                obj.AddComponent(new BoxCollider2D { Size = new Vector2(1f, 1f) });
                break;
            case "turned box":
                // A corner points at the circle.
                obj.Transform.Position = new Vector3(near + MathF.Sqrt(0.5f), 0f, 0f);
                obj.Transform.Rotation = 45f;
                obj.AddComponent(new BoxCollider2D { Size = new Vector2(1f, 1f) });
                break;
            case "edge":
                obj.AddComponent(new EdgeCollider2D { Points = new[] { new Vector2(-2f, near), new Vector2(2f, near) } });
                break;
            case "ground":
                // A looped outline, the way stage ground is made, whose top lies below the circle.
                obj.AddComponent(new EdgeCollider2D { Points = new[] { new Vector2(-3f, -4f), new Vector2(3f, -4f), new Vector2(3f, -near), new Vector2(-3f, -near) }, Loop = true });
                break;
        }
        var hits = new Collider2D[4];

        int n = s.World.OverlapCircleAll(Vector2.Zero, 0.5f, hits);

        Assert.Equal(found ? 1 : 0, n);
    }
}
