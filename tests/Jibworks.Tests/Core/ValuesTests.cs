/*
 * Pins down small value types and text helpers with worked inputs and results: an outline walk,
 * random ranges, a text-based guid, labels, rotation and money. The tests share no fields. Only
 * the random test touches common state, and it seeds the generator itself.
 */
using System.Numerics;
using Jibworks.Core.Config;
using Jibworks.Core.Values;
using Jibworks.Engine.Platform;

namespace Jibworks.Tests.Core;

public class ValuesTests
{
    [Fact]
    public void Outline_walk_of_a_four_by_two_rectangle_gives_twelve_points()
    {
        var rect = new ArbitraryRect(Vector3.Zero, Vector3.UnitX, new Vector3(4, 2, 0));
        var points = new List<(Vector2 P, float A)>();
        rect.Go((p, _, a) => points.Add((new Vector2(p.X, p.Y), a)), 1f);

        // A corner belongs to the side that starts there, so (4, 0) already has the angle 90. With
        // a step of 1 the sides give 4 + 2 + 4 + 2 = 12 points and no corner comes twice.
        var expected = new (float X, float Y, float A)[]
        {
            (0, 0, 0), (1, 0, 0), (2, 0, 0), (3, 0, 0),
            (4, 0, 90), (4, 1, 90),
            (4, 2, 180), (3, 2, 180), (2, 2, 180), (1, 2, 180),
            (0, 2, -90), (0, 1, -90),
        };
        Assert.Equal(expected.Length, points.Count);
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.True(Vector2.Distance(new Vector2(expected[i].X, expected[i].Y), points[i].P) < 1e-4f, $"point {i}: {points[i].P}");
            Assert.Equal(expected[i].A, points[i].A, 3);
        }
        Assert.Equal(12f, rect.Perimeter);
    }

    [Fact]
    public void Random_vector_of_a_range_lies_on_the_segment()
    {
        // A fixed seed makes the 200 draws the same in each run.
        GameRandom.Init(7);
        var range = new MinMaxVector2(Vector2.Zero, new Vector2(2, 4));
        for (int i = 0; i < 200; i++)
        {
            var v = range.Rand;
            // The range runs from (0, 0) to (2, 4), where y is twice x. This holds only if both
            // parts use the same random fraction; separate draws would fill the whole rectangle.
            Assert.Equal(v.X * 2, v.Y, 4);
            Assert.InRange(v.X, 0, 2);
        }
        Assert.Equal(new Vector2(1, 2), range.Center);
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 1f, false)]
    public void Float_range_is_empty_only_at_zero_zero(float min, float max, bool empty) =>
        Assert.Equal(empty, new MinMaxFloat(min, max).IsEmpty());

    [Fact]
    public void Guid_compares_by_text_and_prints_canonically()
    {
        var a = new SGuid("A0A75892-3E79-4078-A5F4-38F24BFF7EE2");
        Assert.Equal("a0a75892-3e79-4078-a5f4-38f24bff7ee2", a.ToString());
        Assert.Equal(0, new SGuid("x").CompareTo(new SGuid("x")));
        // The smaller text is on the left and the result is still 1, so it says that the two
        // differ, not which comes first.
        Assert.Equal(1, new SGuid("x").CompareTo(new SGuid("y")));
        Assert.Equal(1, a.CompareTo(null));
        var ex = Assert.Throws<ArgumentException>(() => a.CompareTo("text"));
        Assert.Equal("Must be SerializableGuid", ex.Message);
        // Without a text the guid prints as an empty string and hashes to 0 instead of throwing.
        var empty = new SGuid();
        Assert.Equal(string.Empty, empty.ToString());
        Assert.Equal(0, empty.GetHashCode());
    }

    /// <summary>
    /// A word is a capital followed by small letters, and what does not fit is dropped: the digit
    /// in Box1 disappears, and ABC has no such word, which leaves an empty label.
    /// </summary>
    [Theory]
    [InlineData("EasyLoading", "Easy Loading")]
    [InlineData("UpsAndDowns", "Ups And Downs")]
    [InlineData("MainMenu", "Main Menu")]
    [InlineData("Box1", "Box")]
    [InlineData("ABC", "")]
    public void Capital_spaces_turn_names_into_labels(string phrase, string label) =>
        Assert.Equal(label, Utils.CapitalSpaces(phrase));

    [Fact]
    public void Rotating_a_point_a_quarter_turn_about_a_pivot()
    {
        // The point lies (1, 0) from the pivot. A quarter turn makes that (0, 1), which added back
        // to the pivot (1, 1) gives (1, 2), so positive angles turn counter-clockwise.
        var p = Utils.RotatePointAroundPivot(new Vector3(2, 1, 0), new Vector3(1, 1, 0), 90);
        Assert.True(Vector3.Distance(new Vector3(1, 2, 0), p) < 1e-5f);
    }

    /// <summary>
    /// Rounds to the nearest whole amount instead of cutting off, and puts no separator between
    /// thousands.
    /// </summary>
    [Theory]
    [InlineData(1234.56f, "$1235")]
    [InlineData(0f, "$0")]
    public void Money_without_decimals(float money, string text) => Assert.Equal(text, ConfigModel.Money.FormatMoney0(money));

    [Fact]
    public void Money_with_two_decimals_and_half_cell() 
    {
        Assert.Equal("$3.00", ConfigModel.Money.FormatMoney2(3));
        Assert.Equal(ConfigModel.Grid.CellBound * 0.5f, ConfigModel.Grid.CellHalfBound);
    }
}
