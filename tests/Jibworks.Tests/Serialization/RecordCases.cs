/*
 * Pairs records with the exact JSON they must produce, each with a reason that the write tests
 * show on failure. The write tests compare in both directions, and the mutation properties take
 * the same texts as their undamaged starting point. A new entry therefore joins all of these at
 * once, and its text must survive a read and a write unchanged.
 */
using Jibworks.Engine.Mathematics;
using Jibworks.Tests.Serialization.Fixtures;

namespace Jibworks.Tests.Serialization;

/// <summary>Small records with the exact text they must be saved as; used for writing and for round trips.</summary>
public static class RecordCases
{
    /// <summary>
    /// Appears both as the tower's Id and as a point item, and the read tests build their input
    /// from it.
    /// </summary>
    public const string TowerId = "59d43880-e2b3-4180-bc6f-3b020dd257ec";

    /// <summary>
    /// The text of an untouched ItemRecord. Id.Value is null there and is written as "", and the
    /// zero float Strength as 0.0, unlike the integer zeros.
    /// </summary>
    private const string DefaultItemText =
        "{\"Part\":0,\"CellPos\":{\"x\":0,\"y\":0},\"Size\":{\"x\":0,\"y\":0},\"Angle\":0,\"IsMirrored\":false," +
        "\"Id\":{\"Value\":\"\"},\"Edits\":0,\"WorkAxis\":0,\"Strength\":0.0}";

    /// <summary>
    /// Expected for empty and for null collections alike, and nested inside the HolderRecord case.
    /// </summary>
    private const string EmptyBuildText = "{\"Items\":[],\"Corners\":[],\"PointItems\":[]}";

    /// <summary>
    /// Builds new records on each access, so a test that changes one does not affect another. Keys
    /// must follow the fields' declaration order. In the strings marked with $, a literal brace is
    /// doubled: {{ stands for one {.
    /// </summary>
    public static TheoryData<string, object, string> All => new()
    {
        { "private saved field, sound off", SoundOff(), "{\"_isSoundOn\":false}" },
        { "private saved field, its default", new SoundRecord(), "{\"_isSoundOn\":true}" },
        {
            "nested integer vectors, GUID-like struct, flags enum, byte, zero float", Tower(),
            "{\"Part\":30,\"CellPos\":{\"x\":19,\"y\":13},\"Size\":{\"x\":1,\"y\":6},\"Angle\":450,\"IsMirrored\":true," +
            $"\"Id\":{{\"Value\":\"{TowerId}\"}},\"Edits\":6,\"WorkAxis\":2,\"Strength\":0.0}}"
        },
        { "empty arrays and list", new BuildRecord(), EmptyBuildText },
        { "null arrays and list are written as []", new BuildRecord { Items = null!, Corners = null!, PointItems = null! }, EmptyBuildText },
        {
            "arrays with content, a default item, an empty string", BuildWithContent(),
            $"{{\"Items\":[{DefaultItemText}],\"Corners\":[{{\"x\":17,\"y\":18}},{{\"x\":-1,\"y\":0}}],\"PointItems\":[\"{TowerId}\",\"\"]}}"
        },
        {
            "progress as the game stores it", Progress(),
            "{\"_money\":37.5,\"_checkpointsData\":[{\"Id\":2,\"StageType\":5,\"IsActive\":true}]," +
            "\"_stageStatsModels\":[{\"StageType\":5,\"CargoTypes\":[10,30],\"CargoCnts\":[3,1],\"TotalMoney\":37.5,\"IsFinished\":true}]," +
            "\"_tutorialSteps\":[1,2],\"_isFirstTimeRun\":false}"
        },
        {
            "fresh progress: zero money as 0.0, absent list as []", new ProgressRecord(),
            "{\"_money\":0.0,\"_checkpointsData\":[],\"_stageStatsModels\":[],\"_tutorialSteps\":[],\"_isFirstTimeRun\":true}"
        },
        { "base class fields first, declaration order, skips [NonSerialized] and callbacks", new DerivedRecord(), "{\"Zeta\":1,\"_alpha\":2.0,\"Beta\":\"b\",\"Able\":4}" },
        {
            "number widths", new NumbersRecord { F = 3f, D = 0.1, L = long.MinValue, U = uint.MaxValue, S = -5 },
            "{\"F\":3.0,\"D\":0.1,\"L\":-9223372036854775808,\"U\":4294967295,\"S\":-5}"
        },
        {
            "float vectors and colour in lower-case keys", new ShapesRecord { Offset = new(0.1f, -2f) },
            "{\"Offset\":{\"x\":0.1,\"y\":-2.0},\"Scale\":{\"x\":1.0,\"y\":1.0,\"z\":1.0},\"Tint\":{\"r\":1.0,\"g\":1.0,\"b\":1.0,\"a\":1.0}}"
        },
        {
            "null nested records are written as their defaults, a null string as \"\"", new HolderRecord(),
            $"{{\"Checkpoint\":{{\"Id\":0,\"StageType\":0,\"IsActive\":false}},\"Build\":{EmptyBuildText},\"Text\":\"\"}}"
        },
        {
            "a record holding more of itself through a list", new TreeRecord { Name = "root", Children = [new() { Name = "leaf", Children = null! }] },
            "{\"Name\":\"root\",\"Children\":[{\"Name\":\"leaf\",\"Children\":[]}]}"
        },
        { "a public readonly field is a public field", new ReadonlyRecord(), "{\"Count\":3}" },
        {
            "string escapes", new BuildRecord { PointItems = ["q\"b\\s", "n\nr\rt\t", "\u0001", "ünï 😀/<>"] },
            "{\"Items\":[],\"Corners\":[],\"PointItems\":[\"q\\\"b\\\\s\",\"n\\nr\\rt\\t\",\"\\u0001\",\"ünï 😀/<>\"]}"
        },
    };

    /// <summary>
    /// The saved field is private and its property has no setter, so SwitchSound is the way to turn
    /// it off.
    /// </summary>
    private static SoundRecord SoundOff()
    {
        var record = new SoundRecord();
        record.SwitchSound(false);
        return record;
    }

    /// <summary>
    /// Edits is 2 | 4, written as 6, and Part is written as 30. Angle is deliberately past a full
    /// turn: 450 must be saved as it is, not reduced to 90. The mutation tests use this record too.
    /// </summary>
    public static ItemRecord Tower() => new()
    {
        Part = PartKind.Tower,
        CellPos = new Vector2Int(19, 13),
        Size = new Vector2Int(1, 6),
        Angle = 450,
        IsMirrored = true,
        Id = new IdRecord(TowerId),
        Edits = EditKinds.Rotate | EditKinds.Mirror,
        WorkAxis = 2,
        Strength = 0f,
    };

    /// <summary>
    /// The untouched item must match DefaultItemText, the corners cover a negative component, and
    /// the empty string must stay an entry of its own.
    /// </summary>
    private static BuildRecord BuildWithContent() => new()
    {
        Items = [new ItemRecord()],
        Corners = [new Vector2Int(17, 18), new Vector2Int(-1, 0)],
        PointItems = [TowerId, ""],
    };

    private static ProgressRecord Progress()
    {
        // Scale and Rotate are stored as a list of two steps and written as [1,2], not combined
        // into one flags value of 3.
        var record = new ProgressRecord().With(37.5f, firstRun: false, EditKinds.Scale, EditKinds.Rotate);
        // The getters return the private lists themselves, so adding here changes what is saved.
        record.CheckpointsData.Add(new CheckpointRecord { Id = 2, StageType = 5, IsActive = true });
        record.StageStats.Add(new StageStatsRecord
        {
            StageType = 5,
            CargoTypes = [PartKind.Base, PartKind.Tower],
            CargoCnts = [3, 1],
            TotalMoney = 37.5f,
            IsFinished = true,
        });
        return record;
    }
}
