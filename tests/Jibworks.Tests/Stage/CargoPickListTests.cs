/*
 * Checks the parser of cargo lists, where ';' parts the entries, ',' parts alternative types, and
 * a count or size range may follow the types. Good lists are turned back into text and compared;
 * bad ones must throw a FormatException.
 */
using Jibworks.Core.Types;
using Jibworks.Stage.Maps;

namespace Jibworks.Tests.Stage;

public class CargoPickListTests
{
    [Theory]
    [InlineData("Box1", "Box1 x1")]
    [InlineData("Box1,Box2 x4", "Box1|Box2 x4")]
    [InlineData(" Fence1 size 1-1.5 x2 ; Mop1;", "Fence1 x2 1-1.5; Mop1 x1")]
    [InlineData("Locker1 , Locker2 size 0.9-0.9", "Locker1|Locker2 x1 0.9-0.9")]
    public void Lists_read_types_counts_and_sizes_in_any_order_after_the_types(string text, string expected)
    {
        var picks = CargoPickList.Parse(text, counts: true);
        // Writes a pick in one fixed form, with the count before the size whatever their order in
        // the input. An entry without a count shows as x1.
        string Show(CargoPick p) => string.Join("|", p.Types) + $" x{p.Count}" + (p.HasSizeRange ? $" {p.SizeMin}-{p.SizeMax}" : "");
        Assert.Equal(expected, string.Join("; ", picks.Select(Show)));
    }

    [Theory]
    [InlineData("Box1 Box2", "entry 1: 'Box2' follows a cargo type without a ','")]
    [InlineData(", Box1", "entry 1: a ',' with no cargo type before it")]
    [InlineData("Box1,", "entry 1: it ends with a ','")]
    [InlineData("Box1;;Box2", "entry 2 is empty")]
    [InlineData("x2", "entry 1: it names no cargo type")]
    [InlineData("Box1 size 2-1", "smallest first")]
    [InlineData("Box1 size 1-9", "at most 5")]
    [InlineData("Box1 size", "'size' needs a range")]
    [InlineData("Box1 x101", "no count from x1 to x100")]
    [InlineData("10", "'10' is no cargo type")]
    [InlineData("Undefined", "'Undefined' is no cargo type")]
    public void Faults_name_the_entry_and_what_is_wrong(string text, string message)
    {
        var e = Assert.Throws<FormatException>(() => CargoPickList.Parse(text, counts: true));
        // Just a part of the message is compared. Entries are numbered from 1, and an empty one
        // between two ';' is a fault, though a ';' at the very end is allowed.
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void Periodic_lists_take_no_counts()
    {
        Assert.Equal(new[] { CargoType.Barrel1 }, Assert.Single(CargoPickList.Parse("Barrel1 size 1-2", counts: false)).Types);
        // Without counts, "x3" is refused, not skipped; a size range is still read.
        Assert.Throws<FormatException>(() => CargoPickList.Parse("Barrel1 x3", counts: false));
    }
}
