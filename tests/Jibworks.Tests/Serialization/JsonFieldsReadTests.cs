/*
 * Pins down what JsonFields.TryDeserialize accepts, what it fills in and how it words a refusal.
 * The accepting tests pass error as the assertion message, so a failure shows the reader's own
 * reason. Absent or null data mostly falls back to defaults, while a wrong type, an undefined enum
 * value or a number out of range refuses the whole text. The fixtures' field names and initial
 * values are part of the expectations, so changing them changes these tests.
 */
using Jibworks.Engine.Mathematics;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Serialization;
using Jibworks.Tests.Serialization.Fixtures;

namespace Jibworks.Tests.Serialization;

public class JsonFieldsReadTests
{
    [Fact]
    public void Keys_are_matched_by_name_in_any_order_and_unknown_keys_are_skipped()
    {
        // The keys are out of declaration order, and the unknown one holds nested objects and
        // arrays that must be skipped as a whole. Edits 6 is Rotate (2) plus Mirror (4).
        var text = "{\"Strength\":2.5,\"Unknown\":{\"deep\":[1,2,{}]},\"Id\":{\"Value\":\"" + RecordCases.TowerId + "\"}," +
                   "\"CellPos\":{\"y\":13,\"x\":19},\"Part\":30,\"Edits\":6}";

        Assert.True(JsonFields.TryDeserialize<ItemRecord>(text, out var item, out var error), error);

        Assert.Equal(PartKind.Tower, item.Part);
        Assert.Equal(new Vector2Int(19, 13), item.CellPos);
        Assert.Equal(RecordCases.TowerId, item.Id.Value);
        Assert.Equal(EditKinds.Rotate | EditKinds.Mirror, item.Edits);
        Assert.Equal(2.5f, item.Strength);
    }

    /// <summary>
    /// The rows cover absent keys, nulls and empty arrays. TutorialSteps is the telling one: its
    /// field starts out null, so the reader itself must supply the empty list.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"_tutorialSteps\":null,\"_checkpointsData\":null}")]
    [InlineData("{\"_checkpointsData\":[],\"_stageStatsModels\":[],\"_tutorialSteps\":[]}")]
    public void Missing_null_and_empty_lists_all_read_as_empty_and_other_fields_keep_their_defaults(string text)
    {
        Assert.True(JsonFields.TryDeserialize<ProgressRecord>(text, out var progress, out var error), error);

        Assert.Empty(progress.CheckpointsData);
        Assert.Empty(progress.StageStats);
        Assert.NotNull(progress.TutorialSteps);
        Assert.Empty(progress.TutorialSteps);
        Assert.True(progress.IsFirstTimeRun);
        Assert.Equal(0f, progress.Money);
    }

    [Fact]
    public void Null_entries_and_missing_nested_records_become_defaults_not_nulls()
    {
        // A null in an array of records becomes a default record, so Part is Undefined.
        var text = "{\"Items\":[null,{\"Part\":10}],\"PointItems\":[null,\"a\"]}";

        Assert.True(JsonFields.TryDeserialize<BuildRecord>(text, out var build, out var error), error);

        Assert.Equal(PartKind.Undefined, build.Items[0].Part);
        Assert.Equal(PartKind.Base, build.Items[1].Part);
        Assert.Empty(build.Corners);
        // Strings differ from records here: a null entry in a string array stays null on reading.
        Assert.Equal(new string?[] { null, "a" }, build.PointItems);

        // Both nested records start out null in HolderRecord, so the reader has to create them,
        // and Build then brings its own empty arrays.
        Assert.True(JsonFields.TryDeserialize<HolderRecord>("{}", out var holder, out error), error);
        Assert.NotNull(holder.Checkpoint);
        Assert.NotNull(holder.Build);
        Assert.Empty(holder.Build.Items);
    }

    [Fact]
    public void A_missing_component_keeps_the_fields_default()
    {
        // Tint starts as white and Scale as one in each component. Only r and z are given, so the
        // other components must stay 1 and not fall to 0.
        Assert.True(JsonFields.TryDeserialize<ShapesRecord>("{\"Tint\":{\"r\":0.5},\"Scale\":{\"z\":2}}", out var shapes, out var error), error);

        Assert.Equal(new Color(0.5f, 1f, 1f, 1f), shapes.Tint);
        Assert.Equal(new System.Numerics.Vector3(1f, 1f, 2f), shapes.Scale);
    }

    [Fact]
    public void Readonly_fields_are_read_too()
    {
        // 5 differs from the field's initial 3, which proves that the value came from the text.
        Assert.True(JsonFields.TryDeserialize<ReadonlyRecord>("{\"Count\":5}", out var record, out var error), error);
        Assert.Equal(5, record.Count);
    }

    /// <summary>
    /// 7 is 1 + 2 + 4 and 5 is 1 + 4, neither of them a named member, so flags are checked by their
    /// bits and not by lookup.
    /// </summary>
    [Theory]
    [InlineData("{\"Edits\":0}", EditKinds.None)]
    [InlineData("{\"Edits\":7}", EditKinds.Scale | EditKinds.Rotate | EditKinds.Mirror)]
    [InlineData("{\"Edits\":5}", EditKinds.Scale | EditKinds.Mirror)]
    public void Flags_accept_any_combination_of_defined_bits(string text, EditKinds expected)
    {
        Assert.True(JsonFields.TryDeserialize<ItemRecord>(text, out var item, out var error), error);
        Assert.Equal(expected, item.Edits);
    }

    /// <summary>
    /// 1e-50 is too small for a float and quietly becomes 0, whereas a number that is too large,
    /// such as 1e39, is refused in the table below. -1.25E+1 is -12.5.
    /// </summary>
    [Theory]
    [InlineData("{\"F\":\"NaN\"}", float.NaN)]
    [InlineData("{\"F\":\"-Infinity\"}", float.NegativeInfinity)]
    [InlineData("{\"F\":1e-50}", 0f)]
    [InlineData("{\"F\":2}", 2f)]
    [InlineData("{\"F\":-1.25E+1}", -12.5f)]
    public void Float_fields_accept_every_json_number_and_the_non_finite_names(string text, float expected)
    {
        Assert.True(JsonFields.TryDeserialize<NumbersRecord>(text, out var numbers, out var error), error);
        Assert.Equal(expected, numbers.F);
    }

    /// <summary>
    /// The path joins field names with dots and puts list positions in brackets, so the third
    /// item's x reads Items[2].CellPos.x; a problem with the whole value uses (root), and broken
    /// syntax gives no path. Numbers sit just past a limit where that matters: 256 and -1 for a
    /// byte, 9223372036854775808 for a long. A null is refused for the float _money, although a
    /// null list is accepted.
    /// </summary>
    [Theory]
    [InlineData(typeof(BuildRecord), "{\"Items\":[{},{},{\"CellPos\":{\"x\":\"3\",\"y\":1}}]}", "Items[2].CellPos.x: expected a number, got a string")]
    [InlineData(typeof(BuildRecord), "{\"Items\":[{\"Part\":99}]}", "Items[0].Part: 99 is not a defined value of PartKind")]
    [InlineData(typeof(BuildRecord), "{\"Items\":[{\"Edits\":8}]}", "Items[0].Edits: 8 is not a defined value of EditKinds")]
    [InlineData(typeof(BuildRecord), "{\"Items\":[{\"Part\":10", "not valid JSON")]
    [InlineData(typeof(BuildRecord), "{\"Items\":[]}x", "not valid JSON")]
    [InlineData(typeof(BuildRecord), "{\"Items\":[{\"Angle\":3000000000}]}", "Items[0].Angle: 3000000000 is out of range for Int32")]
    [InlineData(typeof(BuildRecord), "{\"Items\":[{\"WorkAxis\":256}]}", "Items[0].WorkAxis: 256 is out of range for Byte")]
    [InlineData(typeof(BuildRecord), "{\"Items\":[{\"WorkAxis\":-1}]}", "Items[0].WorkAxis: -1 is out of range for Byte")]
    [InlineData(typeof(BuildRecord), "{\"Items\":[{\"Angle\":1.5}]}", "Items[0].Angle: expected a whole number, got 1.5")]
    [InlineData(typeof(BuildRecord), "{\"Items\":[{\"IsMirrored\":1}]}", "Items[0].IsMirrored: expected true or false, got a number")]
    [InlineData(typeof(BuildRecord), "{\"Items\":[{\"Strength\":\"strong\"}]}", "Items[0].Strength: expected a number, got a string")]
    [InlineData(typeof(BuildRecord), "{\"Items\":[{\"Strength\":1e39}]}", "Items[0].Strength: 1e39 is out of range for Single")]
    [InlineData(typeof(BuildRecord), "{\"Items\":[{\"Id\":{\"Value\":5}}]}", "Items[0].Id.Value: expected a string, got a number")]
    [InlineData(typeof(BuildRecord), "{\"Items\":[{\"Id\":{\"Value\":\"\\ud800\"}}]}", "Items[0].Id.Value: the string holds an invalid character escape")]
    [InlineData(typeof(BuildRecord), "{\"Items\":[{\"CellPos\":[1,2]}]}", "Items[0].CellPos: expected an object, got an array")]
    [InlineData(typeof(BuildRecord), "{\"Items\":{}}", "Items: expected an array, got an object")]
    [InlineData(typeof(BuildRecord), "{\"Items\":[7]}", "Items[0]: expected an object, got a number")]
    [InlineData(typeof(BuildRecord), "{\"Corners\":[{\"x\":1,\"y\":true}]}", "Corners[0].y: expected a number, got a boolean")]
    [InlineData(typeof(ProgressRecord), "{\"_tutorialSteps\":[1,8]}", "_tutorialSteps[1]: 8 is not a defined value of EditKinds")]
    [InlineData(typeof(ProgressRecord), "{\"_money\":null}", "_money: expected a number, got null")]
    [InlineData(typeof(NumbersRecord), "{\"L\":9223372036854775808}", "L: 9223372036854775808 is out of range for Int64")]
    [InlineData(typeof(NumbersRecord), "{\"U\":-1}", "U: -1 is out of range for UInt32")]
    [InlineData(typeof(SoundRecord), "[]", "(root): expected an object, got an array")]
    [InlineData(typeof(SoundRecord), "null", "(root): expected a record, got null")]
    [InlineData(typeof(SoundRecord), "", "the text is empty")]
    [InlineData(typeof(SoundRecord), "{\"_isSoundOn\":false,}", "not valid JSON")]
    [InlineData(typeof(SoundRecord), "{'_isSoundOn':false}", "not valid JSON")]
    public void Wrong_shapes_are_refused_with_the_field_path(Type type, string text, string expected)
    {
        Assert.False(JsonFields.TryDeserialize(text, type, out var value, out var error));
        // Some rows fail after earlier items were read, and even then no partly filled record may
        // come out.
        Assert.Null(value);
        // Only the start is compared, because syntax errors carry further detail after "not valid
        // JSON".
        Assert.StartsWith(expected, error);
    }

    [Fact]
    public void A_lone_surrogate_in_the_text_is_refused()
    {
        // Built at run time: attribute arguments cannot carry a lone surrogate through metadata.
        var text = "{\"_isSoundOn\":false,\"x\":\"" + '\ud83d' + "\"}";

        Assert.False(JsonFields.TryDeserialize<SoundRecord>(text, out _, out var error));
        Assert.Equal("not valid JSON: the text holds an invalid character at index 25", error);
    }
}
