/*
 * Checks the integer vectors as values (arithmetic, equality, hashing, text, conversions) and then
 * as JSON through JsonFields. The tests share no state, and the expected results are written out
 * by hand.
 */
using System.Numerics;
using Jibworks.Engine.Mathematics;
using Jibworks.Engine.Serialization;

namespace Jibworks.Tests.Serialization;

public class IntegerVectorTests
{
    [Fact]
    public void Arithmetic_works_per_component()
    {
        var a = new Vector2Int(3, -4);
        var b = new Vector2Int(-1, 2);

        Assert.Equal(new Vector2Int(2, -2), a + b);
        Assert.Equal(new Vector2Int(4, -6), a - b);
        Assert.Equal(new Vector2Int(-3, 4), -a);
        Assert.Equal(new Vector2Int(6, -8), a * 2);
        Assert.Equal(new Vector2Int(6, -8), 2 * a);
        // Right * 4 is (4, 0), and adding One, (1, 1), gives (5, 1).
        Assert.Equal(new Vector2Int(5, 1), Vector2Int.Right * 4 + Vector2Int.One);
        Assert.Equal(Vector2Int.Zero, Vector2Int.Up + Vector2Int.Down + Vector2Int.Left + Vector2Int.Right);
        // The cast from two to three components sets z to 0, so the 5 comes from the added vector
        // alone.
        Assert.Equal(new Vector3Int(2, -2, 5), (Vector3Int)(a + b) + new Vector3Int(0, 0, 5));
    }

    /// <summary>
    /// The swapped pair 17, 12 and 12, 17 catches a comparison that ignores which component is
    /// which.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, true)]
    [InlineData(17, 12, 17, 12, true)]
    [InlineData(17, 12, 12, 17, false)]
    [InlineData(-1, 0, 1, 0, false)]
    public void Equality_and_hash_follow_both_components(int x1, int y1, int x2, int y2, bool equal)
    {
        var a = new Vector2Int(x1, y1);
        var b = new Vector2Int(x2, y2);

        Assert.Equal(equal, a == b);
        Assert.Equal(!equal, a != b);
        Assert.Equal(equal, a.Equals(b));
        Assert.Equal(equal, a.Equals((object)b));
        // Only equal vectors must share a hash; different ones may collide, so nothing is asserted
        // for them.
        if (equal)
            Assert.Equal(a.GetHashCode(), b.GetHashCode());
    }

    [Fact]
    public void Text_and_conversions()
    {
        Assert.Equal("(17, -12)", new Vector2Int(17, -12).ToString());
        Assert.Equal("(1, 2, 3)", new Vector3Int(1, 2, 3).ToString());
        Assert.Equal(new Vector2(17f, -12f), (Vector2)new Vector2Int(17, -12));
        Assert.Equal(new Vector3(1f, 2f, 3f), (Vector3)new Vector3Int(1, 2, 3));
        // Going from three components to two drops z, here the 3.
        Assert.Equal(new Vector2Int(1, 2), (Vector2Int)new Vector3Int(1, 2, 3));
    }

    [Fact]
    public void Stored_with_lower_case_keys_x_y_z()
    {
        Assert.Equal("[{\"x\":17,\"y\":-12}]", JsonFields.Serialize(new List<Vector2Int> { new(17, -12) }));
        Assert.Equal("[{\"x\":1,\"y\":2,\"z\":3}]", JsonFields.Serialize(new[] { new Vector3Int(1, 2, 3) }));
        // The keys come out of order and y is absent, so y keeps its default of 0.
        Assert.True(JsonFields.TryDeserialize<Vector3Int[]>("[{\"z\":3,\"x\":1}]", out var read, out var error), error);
        Assert.Equal(new Vector3Int(1, 0, 3), Assert.Single(read));
    }
}
