/*
 * Fixes the exact text that JsonFields writes, since a changed character would change the saved
 * format. The shared RecordCases run twice, once for writing and once for reading and writing
 * again. The number tests call JsonText directly to pin its formatting, and the last two tests
 * check that data which cannot be saved throws instead of being written.
 */
using Jibworks.Engine.Serialization;
using Jibworks.Tests.Serialization.Fixtures;

namespace Jibworks.Tests.Serialization;

public class JsonFieldsWriteTests
{
    [Theory]
    [MemberData(nameof(RecordCases.All), MemberType = typeof(RecordCases))]
    public void Writes_the_exact_record_text(string because, object record, string expected)
    {
        // Both texts go into the failure message in full, which makes a long mismatch easier to
        // find.
        Assert.True(JsonFields.Serialize(record) == expected, $"{because}:\n{JsonFields.Serialize(record)}\n{expected}");
    }

    [Theory]
    [MemberData(nameof(RecordCases.All), MemberType = typeof(RecordCases))]
    public void Reading_the_text_and_writing_it_again_gives_the_same_text(string because, object record, string expected)
    {
        Assert.True(JsonFields.TryDeserialize(expected, record.GetType(), out var read, out var error), $"{because}: {error}");
        // Texts are compared and not objects, since a null list comes back empty and yet writes
        // the same [].
        Assert.Equal(expected, JsonFields.Serialize(read));
    }

    /// <summary>
    /// A whole number gets ".0", so 3 becomes 3.0, but the exponent form stays without it, as in
    /// 1E+20. JSON has no literals for NaN and the infinities, so they are written as quoted names.
    /// </summary>
    [Theory]
    [InlineData(0f, "0.0")]
    [InlineData(3f, "3.0")]
    [InlineData(-7f, "-7.0")]
    [InlineData(0.1f, "0.1")]
    [InlineData(1.5f, "1.5")]
    [InlineData(-0.25f, "-0.25")]
    [InlineData(37.5f, "37.5")]
    [InlineData(0.3333333f, "0.3333333")]
    [InlineData(16777216f, "16777216.0")]
    [InlineData(1e20f, "1E+20")]
    [InlineData(1e-5f, "1E-05")]
    [InlineData(float.MaxValue, "3.4028235E+38")]
    [InlineData(-0f, "-0.0")]
    [InlineData(float.NaN, "\"NaN\"")]
    [InlineData(float.PositiveInfinity, "\"Infinity\"")]
    [InlineData(float.NegativeInfinity, "\"-Infinity\"")]
    public void Floats_are_written_shortest_with_a_fraction_when_whole(float value, string expected)
    {
        Assert.Equal(expected, JsonText.FormatFloat(value));
    }

    [Theory]
    [InlineData(0d, "0.0")]
    [InlineData(0.1d, "0.1")]
    [InlineData(1d / 3d, "0.3333333333333333")]
    [InlineData(1e300d, "1E+300")]
    [InlineData(123456789012d, "123456789012.0")]
    public void Doubles_follow_the_same_rule(double value, string expected)
    {
        Assert.Equal(expected, JsonText.FormatDouble(value));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1e-45f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(123.456f)]
    [InlineData(-0f)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void Every_float_reads_back_to_the_same_bits(float value)
    {
        var text = JsonFields.Serialize(new NumbersRecord { F = value });
        Assert.True(JsonFields.TryDeserialize<NumbersRecord>(text, out var read, out var error), error);
        // Comparing bits catches a lost sign on -0, which equals 0 as a number. 1e-45f covers the
        // smallest float above zero.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read.F));
    }

    [Fact]
    public void An_undefined_enum_value_is_refused_with_its_path_rather_than_written()
    {
        // The first item is valid, so the path must show index 1 and not merely the first entry.
        var build = new BuildRecord { Items = [new ItemRecord(), new ItemRecord { Part = (PartKind)99 }] };

        var ex = Assert.Throws<JsonFieldsException>(() => JsonFields.Serialize(build));

        Assert.Equal("Items[1].Part: 99 is not a defined value of PartKind", ex.Message);
    }

    [Theory]
    [InlineData(typeof(UnsupportedFields.WithDictionary), "Lookup")]
    [InlineData(typeof(UnsupportedFields.WithObject), "Anything")]
    [InlineData(typeof(UnsupportedFields.WithDateTime), "When")]
    [InlineData(typeof(UnsupportedFields.WithSelf), "contains itself")]
    [InlineData(typeof(UnsupportedFields.WithoutDefaultConstructor), "parameterless constructor")]
    public void A_field_that_cannot_be_saved_is_refused_loudly(Type type, string mentioned)
    {
        // Activator needs a parameterless constructor, so the one class without it is created by
        // hand.
        var instance = type == typeof(UnsupportedFields.WithoutDefaultConstructor)
            ? new UnsupportedFields.WithoutDefaultConstructor(1)
            : Activator.CreateInstance(type)!;

        // A type that cannot be saved throws NotSupportedException, whereas a bad value in a
        // supported type throws JsonFieldsException.
        var ex = Assert.Throws<NotSupportedException>(() => JsonFields.Serialize(instance));

        Assert.Contains(mentioned, ex.Message);
    }
}
