/*
 * Checks how StorageSaveLoadModel loads and saves a build, and how DadItem takes over values from
 * a part template. The load tests put a text under SAVE_KEY, or leave the store empty, then look
 * at the data returned and at whether a copy of the record was kept aside. The model is created
 * here without part templates. The last two tests need no store and work on a single DadItem.
 */
using Jibworks.Core.Types;
using Jibworks.Engine.Mathematics;
using Jibworks.Engine.Serialization;
using Jibworks.Storage;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Persistence;

public class SavedBuildTests
{
    /// <summary>
    /// Its values differ from those of the item in the Supplement test (MaxSize 9 against 0, Size 3
    /// by 1 against 6 by 1), so a copied value can be told from one left alone.
    /// </summary>
    private sealed class Template : IDadItemTemplate
    {
        public CranePartType CranePartType => CranePartType.Boom;
        public ActionPrinciple ActionPrinciple => ActionPrinciple.Scale | ActionPrinciple.Rotate;
        public int MinSize => 2;
        public int MaxSize => 9;
        public WorkAxis WorkAxis => WorkAxis.X;
        public RuleType Rules => RuleType.DoNotIntersect;
        public CranePartCategory CranePartCategory => CranePartCategory.Boom;
        public float Strength => 120f;
        public Vector2Int Size => new(3, 1);
    }

    [Fact]
    public void Empty_store_gives_the_starter_crane_and_writes_nothing()
    {
        using var temp = new TempFolder();
        var model = new StorageSaveLoadModel(temp.Store);
        Assert.True(model.Load(out var data));
        Assert.Equal(7, data.Items.Length);
        Assert.Equal(4, data.Springs.Length);
        var rope = Assert.Single(data.Ropes);
        Assert.Equal(RopeType.RopeStarter, rope.RopeType);
        // The rope hangs from item 5, and the empty name of its last point marks the free end,
        // which lies on no part.
        Assert.Equal(data.Items[5].Id, rope.AttachToId);
        Assert.Equal(new[] { 1, 1, 3, 3, 2, 2, 1 }, rope.ContactSideTypes.Select(s => (int)s));
        Assert.Equal("", rope.PointItems[^1]);
        Assert.Equal(new Vector2Int(16, 17), data.Items[3].CellPos);
        // 720 is two full turns: the angle is kept as a running total and not reduced to 0.
        Assert.Equal(720, data.Items[3].Angle);
        Assert.Equal(new[] { data.Items[2].Id, data.Items[1].Id }, data.Springs[0].ConnectDadItems);
        // Load returns true for the starter crane too, so its result does not tell whether a
        // record existed; the store does.
        Assert.False(temp.Store.Has(StorageSaveLoadModel.SAVE_KEY));
    }

    [Fact]
    public void Starter_crane_round_trips_to_the_same_text_with_every_field_in_order()
    {
        using var temp = new TempFolder();
        var model = new StorageSaveLoadModel(temp.Store);
        model.Load(out var data);
        model.Save(data);
        var text = temp.Store.GetString(StorageSaveLoadModel.SAVE_KEY);
        Assert.Equal(DefaultBuild.Json, text);
        // The first item is spelled out so that names and order are also checked against a
        // literal. Fields that a template supplies, such as MinSize and Rules, are stored as 0.
        Assert.StartsWith(
            "{\"Items\":[{\"CranePartType\":11,\"CellPos\":{\"x\":17,\"y\":12},\"Size\":{\"x\":5,\"y\":1},\"Angle\":0,\"IsMirrored\":false," +
            "\"Id\":{\"Value\":\"a0a75892-3e79-4078-a5f4-38f24bff7ee2\"},\"ActionPrinciple\":0,\"MinSize\":0,\"MaxSize\":0,\"WorkAxis\":0," +
            "\"Rules\":0,\"CranePartCategory\":0,\"Strength\":0.0},", text);
    }

    /// <summary>
    /// Empty, absent and null lists all end as empty arrays, never null. A build with no parts is
    /// also valid: it is not swapped for the starter crane.
    /// </summary>
    [Theory]
    [InlineData("{\"Items\":[],\"Springs\":[],\"Ropes\":[]}")]
    [InlineData("{\"Items\":[]}")]
    [InlineData("{\"Items\":[],\"Springs\":null,\"Ropes\":null}")]
    public void Missing_or_empty_lists_read_as_no_springs_and_no_ropes(string text)
    {
        using var temp = new TempFolder();
        temp.Store.SetString(StorageSaveLoadModel.SAVE_KEY, text);
        new StorageSaveLoadModel(temp.Store).Load(out var data);
        Assert.Empty(data.Items);
        Assert.Empty(data.Springs);
        Assert.Empty(data.Ropes);
        Assert.Empty(temp.KeptAside(StorageSaveLoadModel.SAVE_KEY));
    }

    /// <summary>
    /// No row leaves a usable part, so the 7 parts of the starter crane take the place of the whole
    /// record.
    /// </summary>
    [Theory]
    [InlineData("{\"Items\":[{\"CranePartType\":\"Boom\"}]}")] // a name where a number belongs
    [InlineData("{\"Items\":[{\"CranePartType\":12345}]}")] // no such part
    [InlineData("{\"Items\":[{\"Id\":{\"Value\":\"not-a-guid\"}}]}")]
    [InlineData("{\"Items\":[")]
    [ExpectError("Preferences: record \"DadStorage\" could not be used")]
    public void Unreadable_build_is_kept_aside_and_the_starter_crane_is_used(string text)
    {
        using var temp = new TempFolder();
        temp.Store.SetString(StorageSaveLoadModel.SAVE_KEY, text);
        new StorageSaveLoadModel(temp.Store).Load(out var data);
        Assert.Equal(7, data.Items.Length);
        var kept = Assert.Single(temp.KeptAside(StorageSaveLoadModel.SAVE_KEY));
        // The copy has to match the text exactly, so nothing of the player's record is lost by the
        // fallback.
        Assert.Equal(text, File.ReadAllText(kept));
    }

    [Fact]
    public void Supplement_takes_template_values_and_origin_also_the_size()
    {
        var item = new DadItem { CranePartType = CranePartType.Boom, Rules = (RuleType)7, Size = new Vector2Int(6, 1) };
        DadItem.Supplement(item, new Template());
        Assert.Equal(RuleType.DoNotIntersect, item.Rules);
        Assert.Equal(9, item.MaxSize);
        // Supplement leaves Size alone, because a boom stretched to 6 cells would otherwise shrink
        // to the template's 3. SupplementOrigin is the call that resets it.
        Assert.Equal(new Vector2Int(6, 1), item.Size);
        DadItem.SupplementOrigin(item, new Template());
        Assert.Equal(new Vector2Int(3, 1), item.Size);
    }

    [Fact]
    public void Rotated_five_times_is_saved_as_450()
    {
        // Five quarter turns are written as 450, not wrapped to 90.
        var text = JsonFields.Serialize(new DadItem { Angle = 5 * 90 });
        Assert.Contains("\"Angle\":450,", text);
    }
}
