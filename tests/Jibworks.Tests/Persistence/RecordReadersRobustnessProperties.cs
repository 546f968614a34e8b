using System.Text;
using System.Text.Json.Nodes;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;
using Jibworks.App.Installers;
using Jibworks.Core.Settings;
using Jibworks.Core.Types;
using Jibworks.Core.Values;
using Jibworks.Dad;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Serialization;
using Jibworks.Engine.Storage;
using Jibworks.Player;
using Jibworks.Storage;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Persistence;

/// <summary>
/// Damaged "Player", "DadStorage" and "Settings" records fed to the readers the game starts with. A reader either
/// takes the record, leaving the file as it was and holding everything it says, or keeps the file aside byte for
/// byte and says why in the log: then it starts from the defaults, or, when the record read but said more than the
/// model took (or held a part, spring or rope the build check left out), from what did read, saved again. It never
/// throws, and what it hands out can be used.
/// </summary>
public class RecordReadersRobustnessProperties
{
    private sealed record Reader(string Key, string Valid, Func<PreferenceStore, string> ReadAndUse, string Defaults)
    {
        public override string ToString() => Key;
    }

    private const string ValidPlayer =
        "{\"_money\":37.5,\"_checkpointsData\":[{\"Id\":2,\"StageType\":5,\"IsActive\":true}]," +
        "\"_stageStatsModels\":[{\"StageType\":5,\"CargoTypes\":[10,11],\"CargoCnts\":[3,1],\"TotalMoney\":37.5,\"IsFinished\":true}]," +
        "\"_tutorialSteps\":[10,11],\"_isFirstTimeRun\":false}";

    private static readonly Reader[] Readers =
    {
        new(PlayerModel.SAVE_KEY, ValidPlayer, ReadPlayer, JsonFields.Serialize(new PlayerModel())),
        new(StorageSaveLoadModel.SAVE_KEY, DefaultBuild.Json, ReadBuild, DefaultBuild.Json),
        new(SettingsGlobalInstaller.SAVE_KEY, "{\"_isSoundOn\":false}", ReadSettings, JsonFields.Serialize(new SettingsModel())),
    };

    /// <summary>What the game does with the progress soon after reading it: the stage list, checkpoints, tutorials.</summary>
    private static string ReadPlayer(PreferenceStore store)
    {
        PreferenceStore.Current = store;
        using var container = new DiContainer("Robustness");
        var player = Utils.BindFromPrefsOrNew<PlayerModel>(container, PlayerModel.SAVE_KEY);
        Assert.Same(player, container.Resolve<PlayerModel>());
        float sum = player.Money;
        foreach (var stage in Enum.GetValues<StageType>())
            if (player.IsStageFinished(stage)) sum++;
        player.GoCheckpoints(c => sum += c.Id + (int)c.StageType + (c.IsActive ? 1 : 0));
        foreach (var step in Enum.GetValues<TutorialStep>())
            if (player.IsTutorialStepPassed(step)) sum++;
        foreach (var stats in player.StageStats)
        {
            sum += stats.TotalMoney;
            foreach (var cargo in Enum.GetValues<CargoType>()) sum += stats.CountOf(cargo);
        }
        _ = player.IsFirstTimeRun && sum >= 0;
        return JsonFields.Serialize(player);
    }

    private static string ReadSettings(PreferenceStore store)
    {
        PreferenceStore.Current = store;
        using var container = new DiContainer("Robustness");
        var settings = Utils.BindFromPrefsOrNew<SettingsModel>(container, SettingsGlobalInstaller.SAVE_KEY);
        Assert.Same(settings, container.Resolve<SettingsModel>());
        _ = settings.IsSoundOn;
        return JsonFields.Serialize(settings);
    }

    private static DadItemsStaticRepository PartTemplates => GameParts.Templates;

    /// <summary>What the garage and the level do first with a build: walk its parts, springs and ropes by id.</summary>
    private static string ReadBuild(PreferenceStore store)
    {
        Assert.True(new StorageSaveLoadModel(store, PartTemplates).Load(out var data));
        var ids = new HashSet<Guid>();
        foreach (var item in data.Items) ids.Add(item.Id);
        foreach (var spring in data.Springs)
            foreach (var id in spring.ConnectDadItems) ids.Add(id);
        foreach (var rope in data.Ropes)
        {
            ids.Add(rope.AttachToId);
            for (int i = 0; i < rope.CellPoints.Length; i++)
                _ = (rope.CellPoints[i], rope.ContactSideTypes[i], rope.PointItems[i].Length);
        }
        return JsonFields.Serialize(data);
    }

    private static Arbitrary<int> ReaderIndex() => Gen.Choose(0, Readers.Length - 1).ToArbitrary();

    private static Arbitrary<RecordMutation[]> Mutations()
    {
        var one =
            from kind in Gen.Elements(Enum.GetValues<RecordMutation.Kind>())
            from pick in Gen.Choose(0, 10_000)
            from variant in Gen.Choose(0, 100)
            select new RecordMutation(kind, pick, variant);
        return Gen.ArrayOf(one).Where(m => m.Length is > 0 and <= 3).ToArbitrary();
    }

    [Property(MaxTest = 1500)]
    public Property Damaged_record_is_read_or_kept_aside_whole_and_no_reader_throws() =>
        Prop.ForAll(ReaderIndex(), Mutations(), (index, mutations) =>
        {
            var reader = Readers[index];
            var bytes = Encoding.UTF8.GetBytes(reader.Valid);
            foreach (var mutation in mutations) bytes = mutation.ApplyTo(bytes);
            Check(reader, bytes);
        });

    public static TheoryData<int, string> Examples => new()
    {
        { 0, "{\"_money\":\"37.5\"}" }, // a string where a number belongs
        { 0, "{\"_money\":1.0,\"_isFirstTimeRun\":false}" }, // the arrays missing
        { 0, "{\"_checkpointsData\":[{\"Id\":2,\"StageType\":4}]}" }, // no such stage
        { 0, "{\"_stageStatsModels\":[null]}" },
        { 0, "{\"_stageStatsModels\":[{\"StageType\":5,\"CargoTypes\":null,\"CargoCnts\":null}]}" },
        { 0, "{\"_checkpointsData\":[null,{\"Id\":1,\"StageType\":5}]}" },
        { 0, "{\"_money\":37.5," },
        { 0, "{\"_money\":37.5,\"_mony\":12}" }, // a key the model does not have
        { 0, "{\"_money\":37.5,\"_money\":12}" },
        { 1, "{\"Items\":[{\"Id\":{\"Value\":\"a0a75892-3e79-4078\"}}]}" }, // a GUID that does not parse
        { 1, "{\"Items\":[{\"CranePartType\":\"Boom\"}]}" },
        { 1, "{\"Items\":[null]}" },
        { 1, "{\"Springs\":[]}" },
        { 1, "[]" },
        { 2, "{\"_isSoundOn\":1}" },
        { 2, "{\"_isSoundOn\":tru" },
        { 2, "{}" },
        // Escaped lone surrogates parse as JSON but have no string value: as a key, a number, a float, a text.
        { 2, "{\"\\ud800\":false}" },
        { 2, "{\"_isSoundOn\":\"\\ud800\"}" },
        { 0, "{\"_money\":\"\\ud800\"}" },
        { 0, "{\"_checkpointsData\":[{\"Id\":\"\\udc00\",\"StageType\":5}]}" },
        { 0, "{\"_money\":1.0,\"x\\ud800\":{\"a\":1}}" },
        { 1, "{\"Items\":[{\"CranePartType\":30,\"Id\":{\"Value\":\"\\ud800\"}}]}" },
        { 1, "{\"Items\":[{\"\\ud800\":30}]}" },
    };

    [Theory]
    [MemberData(nameof(Examples))]
    public void Damaged_record_example(int reader, string text) => Check(Readers[reader], Encoding.UTF8.GetBytes(text));

    private static void Check(Reader reader, byte[] bytes)
    {
        using var temp = new TempFolder();
        var record = Path.Combine(temp.Data, reader.Key + ".json");
        File.WriteAllBytes(record, bytes);
        int mark = TestLog.Mark;

        var held = reader.ReadAndUse(temp.Store);

        var kept = temp.KeptAside(reader.Key);
        if (kept.Length > 0)
        {
            Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(kept)));
            // Setting a damaged record aside is an error the game reports on purpose.
            TestLog.ExpectError("kept aside");
            Assert.Contains(TestLog.LinesSince(mark), l => l.Level == LogLevel.Error && l.Text.Contains($"\"{reader.Key}\"") && l.Text.Contains("kept aside"));
            if (!File.Exists(record))
            {
                Assert.Equal(reader.Defaults, held);
                return;
            }
            // It read, but said more than the model took: what was read is saved again and the next scene reads it.
            Assert.Contains(TestLog.LinesSince(mark), l => l.Text.Contains("the rest is used and saved again"));
            Assert.Equal(held, File.ReadAllText(record));
            Assert.Equal(held, reader.ReadAndUse(new PreferenceStore(temp.Data)));
            Assert.Single(temp.KeptAside(reader.Key));
            return;
        }

        // Taken as it is: the file is untouched and everything it says is in what the game holds.
        Assert.Equal(bytes, File.ReadAllBytes(record));
        var text = Encoding.UTF8.GetString(bytes);
        if (string.IsNullOrWhiteSpace(text))
        {
            Assert.Equal(reader.Defaults, held);
            return;
        }
        AssertHolds(JsonNode.Parse(text), JsonNode.Parse(held), "$");
    }

    /// <summary>Every value of <paramref name="stored"/> is in <paramref name="held"/> at the same place (null says nothing).</summary>
    private static void AssertHolds(JsonNode? stored, JsonNode? held, string path)
    {
        switch (stored)
        {
            case null:
                return;
            case JsonObject obj:
                var heldObj = Assert.IsType<JsonObject>(held);
                foreach (var (name, child) in obj)
                    if (child != null) AssertHolds(child, heldObj[name], path + "." + name);
                return;
            case JsonArray array:
                var heldArray = Assert.IsType<JsonArray>(held);
                Assert.True(array.Count == heldArray.Count, $"{path}: {array.Count} entries stored, {heldArray.Count} held");
                for (int i = 0; i < array.Count; i++) AssertHolds(array[i], heldArray[i], $"{path}[{i}]");
                return;
        }
        var value = (JsonValue)stored;
        Assert.True(held is JsonValue, $"{path}: stored {stored.ToJsonString()}, held {held?.ToJsonString() ?? "nothing"}");
        if (value.TryGetValue<double>(out var number))
        {
            double got = held!.GetValue<double>();
            Assert.True(Math.Abs(got - number) <= 1e-6 * Math.Max(1, Math.Abs(number)), $"{path}: stored {number}, held {got}");
        }
        else
        {
            Assert.Equal(stored.ToJsonString(), held!.ToJsonString());
        }
    }
}
