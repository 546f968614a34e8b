using Jibworks.Rope;

namespace Jibworks.Tests.Rope;

/// <summary>Where a rope snaps and which stretches of it become loose pieces.</summary>
public class RopeBreakPlanTests
{
    [Theory]
    // segment loads, cut count, cuts after choosing and spreading
    [InlineData("0 0 0 90 0 0 0 0", 1, "3")]
    [InlineData("0 0 0 0 0 0 0 0", 1, "1")]          // nothing loaded: the choice is 0, kept off the drum end
    [InlineData("0 0 0 0 0 0 50 90", 2, "4 6")]      // 7 moves to 6 onto the other cut, which is pushed back by two
    [InlineData("0 0 0 50 90 0 0 0", 2, "3 5")]      // neighbours are pushed one apart
    [InlineData("0 0 10 10 10 0 0 0", 3, "2 4 6")]   // equal loads go to the lower segment first
    [InlineData("0 0 0 0 0 40 0 0", 4, "1 3 5 5")]   // unloaded picks fall on 0 and pile up; two stay together
    [InlineData("90 0 0 0 0 0 0 0", 1, "1")]         // segment 0 counts as taken from the start
    public void Cuts_fall_on_the_most_loaded_segments_and_are_spread_apart(string loads, int count, string expected)
    {
        var means = loads.Split(' ').Select(float.Parse).ToArray();
        Span<int> cuts = stackalloc int[count];

        RopeBreakPlan.ChooseCuts(means, cuts);

        Assert.Equal(expected, string.Join(' ', cuts.ToArray()));
    }

    [Theory]
    // cuts, piece, first segment, end segment (exclusive)
    [InlineData("3", 0, 0, 2)]
    [InlineData("3", 1, 3, 8)]
    [InlineData("1", 0, 0, 1)]
    [InlineData("1", 1, 1, 8)]
    [InlineData("2 4 6", 1, 2, 3)]
    [InlineData("1 3 5 5", 3, 5, 4)]   // two cuts together: the piece between them covers nothing
    public void Pieces_run_from_one_cut_to_just_before_the_next(string cutText, int piece, int first, int end)
    {
        var cuts = cutText.Split(' ').Select(int.Parse).ToArray();

        RopeBreakPlan.Piece(cuts, piece, out int f, out int e);

        Assert.Equal((first, end), (f, e));
    }
}
