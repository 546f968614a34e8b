/*
 * Round-trips builds through ShareCode.Encode and ShareCode.Decode. Results are compared as
 * BuildTexts.Canonical text, because decoding gives the items new ids and the two builds are not
 * equal item by item. One test takes a sample build through unchanged text, the other takes the
 * default build through text whose layout has been disturbed.
 */
using Jibworks.Storage;
using Jibworks.Storage.Share;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Storage;

/// <summary>Share codes written and read back; refused codes are covered where they are pasted (<c>BuildLibraryTests</c>).</summary>
public class ShareCodeTests
{
    private static BuildLimits Limits => new(Jibworks.Tests.Persistence.GameParts.Templates);

    [Fact]
    public void Every_part_rope_and_spring_type_comes_back_as_the_same_crane_with_fresh_ids()
    {
        var build = SampleBuilds.EveryKind();
        // Checked first, so that a later refusal points at the code and not at a sample that
        // breaks the limits.
        Assert.True(BuildValidator.Validate(build, Limits).IsSound);

        var reading = ShareCode.Decode(ShareCode.Encode(build), Limits);

        Assert.True(reading.IsSound, reading.Problem);
        Assert.Equal(BuildTexts.Canonical(build), BuildTexts.Canonical(reading.Build!));
        var ids = reading.Build!.Items.Select(i => i.Id.Value).ToList();
        Assert.All(ids, id => Assert.True(Guid.TryParse(id, out _)));
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.Empty(ids.Intersect(build.Items.Select(i => i.Id.Value)));
    }

    [Fact]
    public void The_starter_crane_is_a_short_code_that_survives_being_wrapped_and_lower_cased()
    {
        var starter = StorageSaveLoadModel.Default();
        string code = ShareCode.Encode(starter);

        Assert.StartsWith("JIB1-", code);
        Assert.InRange(code.Length, 100, 300);
        Assert.Matches("^[A-Za-z0-9_-]+$", code[5..]);
        // As a chat program or a mail might hand it back: wrapped, indented, with a line end.
        string wrapped = "  jib1-" + string.Join("\n    ", code[5..].Chunk(40).Select(c => new string(c))) + "\r\n";
        // Only the prefix was lower-cased; the payload keeps its case and is merely cut into
        // pieces of 40 characters.
        var reading = ShareCode.Decode(wrapped, Limits);
        Assert.True(reading.IsSound, reading.Problem);
        Assert.Equal(BuildTexts.Canonical(starter), BuildTexts.Canonical(reading.Build!));
    }
}
