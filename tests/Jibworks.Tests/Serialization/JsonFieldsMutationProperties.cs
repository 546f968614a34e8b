/*
 * Feeds the JSON reader random damage and random floats, to find input that makes it throw or lose
 * data. The first property starts from a known good record text, applies one to six mutations in
 * turn and reads the result. It demands either a clean refusal or a record that can be saved again
 * with stable text. The second builds floats from raw bits and sends them through a write and a
 * read.
 */
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;
using Jibworks.Engine.Serialization;
using Jibworks.Tests.Serialization.Fixtures;

namespace Jibworks.Tests.Serialization;

public class JsonFieldsMutationProperties
{
    /// <summary>Characters that change the meaning of JSON most: structure, number parts, escapes, literals.</summary>
    private static readonly char[] Alphabet =
        "{}[]\",:0123456789-+.eE \\/ubfnrtalsx\u0000\u001f\u00e9\ud800\udc00\uffff".ToCharArray();

    private static readonly (Type Type, string Text)[] ValidRecords = RecordTexts();

    /// <summary>
    /// The position may lie far past the end of a short text, so ApplyTo has to cope with any value
    /// from 0 to 4096, also after earlier mutations shortened the text. Empty arrays are filtered
    /// out because they would leave the record undamaged.
    /// </summary>
    private static Arbitrary<TextMutation[]> Mutations()
    {
        var one =
            from kind in Gen.Elements(Enum.GetValues<TextMutation.Kind>())
            from at in Gen.Choose(0, 4096)
            from length in Gen.Choose(1, 24)
            from c in Gen.Elements(Alphabet)
            select new TextMutation(kind, at, length, c);
        return Gen.ArrayOf(one).Where(m => m.Length > 0 && m.Length <= 6).ToArbitrary();
    }

    private static Arbitrary<int> RecordIndex() => Gen.Choose(0, ValidRecords.Length - 1).ToArbitrary();

    [Property(MaxTest = 2000)]
    public Property Damaged_records_are_refused_or_read_but_never_throw() =>
        Prop.ForAll(RecordIndex(), Mutations(), (index, mutations) =>
        {
            var (type, text) = ValidRecords[index];
            foreach (var mutation in mutations)
                text = mutation.ApplyTo(text);

            // A refusal must come with a message and a null value, so a half-read record fails the
            // property.
            if (!JsonFields.TryDeserialize(text, type, out var value, out var error))
                return !string.IsNullOrEmpty(error) && value == null;

            // Whatever was accepted must be a record we can save again, and stably so.
            var written = JsonFields.Serialize(value);
            // Texts are compared because the record classes define no value equality.
            return JsonFields.TryDeserialize(written, type, out var again, out _)
                   && JsonFields.Serialize(again) == written;
        });

    [Property(MaxTest = 2000)]
    public Property Every_float_bit_pattern_survives_a_round_trip() =>
        Prop.ForAll(Gen.Choose(int.MinValue, int.MaxValue).ToArbitrary(), bits =>
        {
            float value = BitConverter.Int32BitsToSingle(bits);
            var text = JsonFields.Serialize(new NumbersRecord { F = value, D = value });
            // NaN is saved by name, which loses its payload bits, so only its being NaN is
            // checked. For other values the bits of F are compared, which tells -0 from 0; Equals
            // on D does not.
            return JsonFields.TryDeserialize<NumbersRecord>(text, out var read, out _)
                   && (float.IsNaN(value) ? float.IsNaN(read.F) : BitConverter.SingleToInt32Bits(read.F) == bits)
                   && (float.IsNaN(value) ? double.IsNaN(read.D) : read.D.Equals((double)value));
        });

    /// <summary>
    /// Takes the type and expected text from each shared case. The tower item is among those cases
    /// already, so it appears twice in the array.
    /// </summary>
    private static (Type, string)[] RecordTexts() =>
        RecordCases.All.Select(row => (((object)row[1]).GetType(), (string)row[2]))
            .Append((typeof(ItemRecord), JsonFields.Serialize(RecordCases.Tower())))
            .ToArray();
}
