/*
 * Pins down how StageMapReader turns Tiled JSON into stage data and how it refuses a bad map. Two
 * tests parse sound maps and compare them with values worked out by hand: one tile is one world
 * unit, and world y is 20 minus the tile's y. The others expect a StageMapException and look at
 * its File, Where or Reason. The broken maps are rows of one table, each an edit to a fresh
 * MapFixture.Valid(). The numbers here rest on that fixture, so a change to its layout must be
 * carried over.
 */
using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using Jibworks.Background;
using Jibworks.Engine.Mathematics;
using Jibworks.Core.Types;
using Jibworks.Ground;
using Jibworks.Stage.Maps;
using static Jibworks.Tests.Stage.MapFixture;

namespace Jibworks.Tests.Stage;

public class StageMapReaderTests
{
    [Fact]
    public void A_valid_map_becomes_stage_data_in_world_units_with_its_links_and_defaults()
    {
        var map = StageMapReader.Parse("test.tmj", Bytes(Valid()));

        Assert.Equal(StageType.EasyLoading, map.StageType);
        Assert.Equal(BgType.Meadow, map.Mood);
        // The map has no 'label', so the text comes from the stage's name, split into words.
        // UseInStagesList is not written either and defaults to true.
        Assert.Equal("Easy Loading", map.Label);
        Assert.True(map.UseInStagesList);
        Assert.Equal(new StageRect(Vector2.Zero, new Vector2(40, 20)), map.Bounds);
        // Without a CameraBounds object the camera may roam the whole map.
        Assert.Equal(map.Bounds, map.CameraBounds);
        // Tiled counts y down from the top; the stage counts it up from the bottom.
        Assert.Equal(new Vector2(3, 7), map.Start);

        // The ground object has no properties, so the next three values are the reader's defaults.
        var ground = Assert.Single(map.Ground);
        Assert.Equal(GroundType.Dust, ground.GroundType);
        Assert.Equal(SurfaceType.Ground, ground.Surface);
        Assert.Equal(GroundEdge.Auto, ground.Edge);
        // The fixture lists the corners clockwise as seen on screen, and turning y over does not
        // change how they look. A positive area therefore shows that the reader reversed their
        // order.
        Assert.True(Polygon2D.SignedArea(ground.Outline) > 0, "outline not counter-clockwise");
        // 40 units wide by 5 deep gives 200. The surface lies at 20 - 15 = 5, so (40, 5) is its
        // right end.
        Assert.Equal(200f, Polygon2D.SignedArea(ground.Outline), 3);
        Assert.Contains(new Vector2(40, 5), ground.Outline);

        // The platform covers rows 12 to 15, which become y 8 down to 5. The rectangle's Min is
        // thus the lower left corner, although Tiled stores the upper left one.
        var platform = Assert.Single(map.Platforms);
        Assert.Equal(new StageRect(new Vector2(30, 5), new Vector2(36, 8)), platform.Zone);
        Assert.Equal(100f, platform.MoneyTarget);
        var door = Assert.Single(map.Doors);
        Assert.False(door.IsSliding);
        // The door's property holds only the id 3, and the reader must resolve it to the very
        // object in map.Platforms, not to an equal copy.
        Assert.Same(platform, Assert.Single(door.Platforms));

        // The cargo type is a default too, as the fixture's FinalCargo is a bare point.
        Assert.Equal(CargoType.UnderConstruction1, map.FinalCargo!.CargoType);
        Assert.Equal(new Vector2(34, 6), map.FinalCargo.Position);
        Assert.Equal(1, Assert.Single(map.Checkpoints).Number);
        var area = Assert.Single(map.CargoAreas);
        Assert.Equal(new StageRect(new Vector2(6, 8), new Vector2(10, 10)), area.Area);
        // In "Box1, Box2 x3 size 0.8-1.2; Barrel1" the semicolon parts the entries and the comma
        // parts the types within one. The count and the size range belong to the whole entry.
        // Barrel1 gives neither, so its count is 1 and it has no range.
        Assert.Equal(2, area.Batch.Length);
        Assert.Equal(new[] { CargoType.Box1, CargoType.Box2 }, area.Batch[0].Types);
        Assert.Equal((3, 0.8f, 1.2f), (area.Batch[0].Count, area.Batch[0].SizeMin, area.Batch[0].SizeMax));
        Assert.Equal((1, false), (area.Batch[1].Count, area.Batch[1].HasSizeRange));
        Assert.Empty(area.Periodic);
        Assert.Equal("Drive on!", Assert.Single(map.Signs).Text);
    }

    /// <summary>
    /// Covers the object kinds and options that the fixture leaves out, added to it under ids from
    /// 20 up so that they do not clash with its 1 to 8.
    /// </summary>
    [Fact]
    public void Switches_sliding_doors_hills_turned_outlines_and_decor_carry_their_settings()
    {
        var json = Valid();
        var layer = Objects(json, "Things");
        layer.Add(Rect(20, "GroundSwitch", 12, 10, 4, 3, Prop("default", "string", "Bottom")));
        // Polygon takes no properties, so they are attached afterwards. The piece goes into
        // "Things" and not "Terrain", which shows that the reader goes by an object's type, not by
        // its layer.
        var top = Polygon(21, "Ground", 14 * Tile, 13 * Tile, (0, 0), (64, 0), (64, 32), (0, 32));
        top["properties"] = new JsonArray(Prop("switch", "object", 20), Prop("side", "string", "Top"), Prop("ground", "string", "Metall"));
        layer.Add(top);
        // A square turned a quarter clockwise about its origin in Tiled: it hangs to the left of that corner.
        var turned = Polygon(22, "Ground", 6 * Tile, 4 * Tile, (0, 0), (32, 0), (32, 32), (0, 32));
        turned["rotation"] = 90;
        layer.Add(turned);
        layer.Add(Rect(23, "Hill", 3, 1, 2, 2, Prop("ground", "object", 22)));
        // A building's floor the crane passes in front of: a checkpoint may stand inside it.
        layer.Add(Rect(26, "Ground", 22, 12, 4, 1, Prop("passThrough", "bool", true)));
        // The checkpoint keeps its x of 24, so it now stands at (24, 12.5), within the piece that
        // spans 22 to 26 across and 12 to 13 down.
        Obj(json, 6)["y"] = 12.5 * Tile;
        // Both links name platform 3 on purpose: the reader keeps the two entries, hence the
        // length of 2 below. The open height of 0.4 must stay under the closed height of 6.
        layer.Add(Rect(24, "SlidingDoor", 26, 9, 1, 6, Prop("panels", "string", "Both"), Prop("openHeight", "float", 0.4), Prop("platform", "object", 3), Prop("platform2", "object", 3)));
        layer.Add(Point(25, "Decor", 12, 14, Prop("sprite", "string", "Crate"), Prop("front", "bool", true)).Also(o => o["rotation"] = 30));

        // The set holds the sprite names a Decor may use, so it must contain "Crate" for this map
        // to parse.
        var map = StageMapReader.Parse("test.tmj", Bytes(json), new HashSet<string> { "Crate" });

        var sw = Assert.Single(map.Switches);
        Assert.Equal(ContactSideType.Bottom, sw.DefaultSide);
        // The lever stands at the middle of the switch's lower edge: x is 12 + 4 / 2 = 14, and y
        // is 20 - (10 + 3) = 7.
        Assert.Equal(new Vector2(14, 7), sw.LeverPosition);
        var piece = map.Ground.Single(g => g.Source.Id == 21);
        Assert.Same(sw, piece.Switch);
        // Triggerable is not set in the map; it comes out true for this piece, which hangs on a
        // switch.
        Assert.Equal((ContactSideType.Top, true, SurfaceType.Metall), (piece.Side, piece.Triggerable, piece.Surface));
        // The quarter turn takes the corner (32, 0) to (0, 32) and (0, 32) to (-32, 0). The square
        // thus covers x 5 to 6 and rows 4 to 5, which is y 15 to 16. The small margin allows for
        // rounding in the rotation.
        var square = map.Ground.Single(g => g.Source.Id == 22).Outline;
        Assert.All(square, p => Assert.InRange(p.X, 5f - 1e-4f, 6f + 1e-4f));
        Assert.All(square, p => Assert.InRange(p.Y, 15f - 1e-4f, 16f + 1e-4f));
        Assert.Same(map.Ground.Single(g => g.Source.Id == 22), Assert.Single(map.Hills).Ground);
        // The fixture's plain door is still in the list, so the sliding one has to be picked out.
        // PassThroughWhenOpening is left out of the map and shows its default.
        var sliding = map.Doors.Single(d => d.IsSliding);
        Assert.Equal((SlidingDoorPanels.Both, 0.4f, true, 2), (sliding.Panels, sliding.OpenHeight, sliding.PassThroughWhenOpening, sliding.Platforms.Length));
        Assert.True(map.Ground.Single(g => g.Source.Id == 26).PassThrough);
        Assert.False(map.Ground.Single(g => g.Source.Id == 26).IsPlainGround);
        var decor = Assert.Single(map.Decor);
        // Tiled turns clockwise for positive angles and the world counter-clockwise, so 30 becomes
        // -30. The scale of 1 is the default.
        Assert.Equal((-30f, true, 1f), (decor.Rotation, decor.InFront, decor.Scale));
    }

    /// <summary>
    /// Gives the theory one row for each entry of the table below, so a new way to break a map
    /// needs only a new entry. Being a property, it reads Broken when asked; a static field with an
    /// initialiser at this place would run before Broken is filled and find null. The rows carry
    /// just the name, and the test looks up the edit and the expected texts by it.
    /// </summary>
    public static TheoryData<string> BrokenMaps => new(Broken.Keys);

    /// <summary>Each way a map can be wrong, the place the message must name and a piece of the reason.</summary>
    private static readonly Dictionary<string, (Action<JsonObject> Break, string Where, string Reason)> Broken = new()
    {
        ["unknown type"] = (m => Obj(m, 3)["type"] = "Platfrom", "object 3 (Platfrom)", "unknown type \"Platfrom\""),
        ["no type"] = (m => Obj(m, 3)["type"] = "", "object 3 (no type)", "has no type"),
        ["type and class disagree"] = (m => Obj(m, 3)["class"] = "Door", "object 3", "both type \"Platform\" and class \"Door\""),
        ["unknown property"] = (m => SetProp(Obj(m, 3), "monye", "float", 50), "object 3 (Platform)", "unknown property 'monye'"),
        ["property on a kind without any"] = (m => SetProp(Obj(m, 2), "speed", "float", 2), "object 2 (Start)", "has no properties"),
        ["number given as text"] = (m => SetProp(Obj(m, 3), "money", "string", "100"), "object 3 (Platform)", "'money' must be a number"),
        ["fractional checkpoint number"] = (m => SetProp(Obj(m, 6), "number", "float", 1.5), "object 6 (Checkpoint)", "must be a whole number"),
        ["unknown enum value"] = (m => SetProp(Obj(m, 1), "ground", "string", "Mud"), "object 1 (Ground)", "\"Mud\", which is no GroundType"),
        ["Undefined as a value"] = (m => SetProp(Obj(m, 1), "ground", "string", "Undefined"), "object 1 (Ground)", "which is no GroundType"),
        ["bad colour"] = (m => SetProp(Obj(m, 3), "color", "color", "orange"), "object 3 (Platform)", "not a colour"),
        ["required map property missing"] = (m => RemoveProp(m, "stage"), "map", "property 'stage' is missing"),
        ["unknown map property"] = (m => SetProp(m, "music", "string", "x"), "map", "unknown property 'music'"),
        ["id is no GUID"] = (m => SetProp(m, "id", "string", "stage-one"), "map", "not a GUID"),
        ["empty label"] = (m => SetProp(m, "label", "string", " "), "map", "'label' is empty"),
        ["no start"] = (m => Objects(m, "Things").Remove(Obj(m, 2)), "map", "no Start point"),
        ["two starts"] = (m => Objects(m, "Things").Add(Point(30, "Start", 5, 13)), "map", "2 Start points (object 2, object 30)"),
        ["start inside the ground"] = (m => Obj(m, 2)["y"] = 17 * Tile, "object 2 (Start)", "inside the ground of object 1 (Ground)"),
        ["checkpoint outside the camera"] = (m => Objects(m, "Things").Add(Rect(30, "CameraBounds", 0, 0, 20, 20)), "object 6 (Checkpoint)", "outside the camera bounds"),
        ["platform outside the camera"] = (m => Objects(m, "Things").Add(Rect(30, "CameraBounds", 0, 0, 35, 20)), "object 3 (Platform)", "reaches outside the camera bounds"),
        ["door linked to a checkpoint"] = (m => SetProp(Obj(m, 4), "platform", "object", 6), "object 4 (Door)", "points at object 6 (Checkpoint), which is not a Platform"),
        ["door linked to a missing object"] = (m => SetProp(Obj(m, 4), "platform", "object", 99), "object 4 (Door)", "object 99, which is not in the map"),
        ["door with no platform"] = (m => RemoveProp(Obj(m, 4), "platform"), "object 4 (Door)", "set 'platform'"),
        ["sliding option on a plain door"] = (m => SetProp(Obj(m, 4), "openHeight", "float", 1), "object 4 (Door)", "unknown property 'openHeight'"),
        ["sliding panel open as tall as closed"] = (m => { Obj(m, 4)["type"] = "SlidingDoor"; SetProp(Obj(m, 4), "openHeight", "float", 6); }, "object 4 (SlidingDoor)", "shorter than the closed one (6)"),
        ["ground that crosses itself"] = (m => Objects(m, "Terrain")[0] = Polygon(1, "Ground", 0, 15 * Tile, (0, 0), (40 * Tile, 5 * Tile), (40 * Tile, 0), (0, 5 * Tile)), "object 1 (Ground)", "crosses itself"),
        ["ground of two points"] = (m => Objects(m, "Terrain")[0] = Polygon(1, "Ground", 0, 15 * Tile, (0, 0), (40 * Tile, 0), (40 * Tile, 0)), "object 1 (Ground)", "2 distinct points"),
        ["ground as a point"] = (m => Objects(m, "Terrain").Add(Point(30, "Ground", 2, 2)), "object 30 (Ground)", "a Ground is a polygon or a rectangle, not a point"),
        ["ellipse platform"] = (m => Obj(m, 3)["ellipse"] = true, "object 3 (Platform)", "not an ellipse"),
        ["turned platform"] = (m => Obj(m, 3)["rotation"] = 10, "object 3 (Platform)", "turned by 10°"),
        ["rectangle without size"] = (m => Obj(m, 3)["width"] = 0, "object 3", "0 x 96 pixels"),
        ["checkpoint number taken"] = (m => Objects(m, "Things").Add(Point(30, "Checkpoint", 26, 13, Prop("number", "int", 1))), "object 30 (Checkpoint)", "number 1 is taken by object 6 (Checkpoint)"),
        ["checkpoint number 0"] = (m => SetProp(Obj(m, 6), "number", "int", 0), "object 6 (Checkpoint)", "numbered from 1"),
        ["cargo list with a zero count"] = (m => SetProp(Obj(m, 7), "batch", "string", "Box1 x0"), "object 7 (CargoArea)", "entry 1: 'x0'"),
        ["cargo list naming no cargo"] = (m => SetProp(Obj(m, 7), "batch", "string", "Box1; Boxx"), "object 7 (CargoArea)", "entry 2: 'Boxx' is no cargo type"),
        ["periodic cargo with no timing"] = (m => SetProp(Obj(m, 7), "periodic", "string", "Box1"), "object 7 (CargoArea)", "periodic cargo needs 'everyMin'"),
        ["periodic cargo with a count"] = (m => { SetProp(Obj(m, 7), "periodic", "string", "Box1 x2"); SetProp(Obj(m, 7), "everyMin", "float", 5); }, "object 7 (CargoArea)", "periodic cargo has no count"),
        ["area that makes nothing"] = (m => RemoveProp(Obj(m, 7), "batch"), "object 7 (CargoArea)", "makes no cargo"),
        ["no final cargo"] = (m => Objects(m, "Things").Remove(Obj(m, 5)), "map", "no FinalCargo"),
        ["collectable paying nothing"] = (m => Objects(m, "Things").Add(Point(30, "Collectable", 5, 12, Prop("money", "float", 0))), "object 30 (Collectable)", "pays something"),
        ["empty sign"] = (m => SetProp(Obj(m, 8), "text", "string", "  "), "object 8 (Sign)", "'text' is empty"),
        ["side without a switch"] = (m => SetProp(Obj(m, 1), "side", "string", "Top"), "object 1 (Ground)", "'side' means nothing without a 'switch'"),
        ["pass-through piece on a switch"] = (m => { Objects(m, "Things").Add(Rect(30, "GroundSwitch", 12, 10, 4, 3)); SetProp(Obj(m, 1), "switch", "object", 30); SetProp(Obj(m, 1), "side", "string", "Top"); SetProp(Obj(m, 1), "passThrough", "bool", true); }, "object 1 (Ground)", "leave out 'passThrough'"),
        ["switch nobody uses"] = (m => Objects(m, "Things").Add(Rect(30, "GroundSwitch", 12, 10, 4, 3)), "object 30 (GroundSwitch)", "no Ground piece names this switch"),
        ["unknown decor sprite"] = (m => Objects(m, "Things").Add(Point(30, "Decor", 5, 12, Prop("sprite", "string", "Lamp_Nope"))), "object 30 (Decor)", "no sprite named \"Lamp_Nope\""),
        ["text object"] = (m => Objects(m, "Things").Add(new JsonObject { ["id"] = 30, ["type"] = "", ["x"] = 0, ["y"] = 0, ["text"] = new JsonObject { ["text"] = "note" } }), "object 30", "text objects are not read"),
        ["same id twice"] = (m => Objects(m, "Things").Add(Point(3, "Collectable", 5, 12, Prop("money", "float", 5))), "object 3 (Collectable)", "another object has the same id"),
        ["tile object"] = (m => Obj(m, 8)["gid"] = 5, "object 8 (Sign)", "tile objects are not read"),
        ["template instance"] = (m => Obj(m, 8)["template"] = "sign.tx", "object 8 (Sign)", "templates are not read"),
        ["tile layer"] = (m => m["layers"]!.AsArray().Add(new JsonObject { ["type"] = "tilelayer", ["name"] = "Tiles", ["data"] = new JsonArray() }), "layer \"Tiles\"", "tile layers are not read"),
        ["offset layer"] = (m => m["layers"]![0]!["offsetx"] = 16, "layer \"Terrain\"", "the layer is offset"),
        ["infinite map"] = (m => m["infinite"] = true, "map", "the map is infinite"),
        ["isometric map"] = (m => m["orientation"] = "isometric", "map", "the map is isometric"),
        ["no tile size"] = (m => m["tilewidth"] = 0, "map", "\"tilewidth\" must be a whole number above zero"),
        ["coordinate far away"] = (m => Obj(m, 2)["x"] = 1e12, "object 2 (Start)", "far outside any map"),
        ["old property format"] = (m => Obj(m, 3)["properties"] = new JsonObject { ["money"] = 5 }, "object 3 (Platform)", "not a list"),
        ["property given twice"] = (m => Obj(m, 3)["properties"]!.AsArray().Add(Prop("money", "float", 5)), "object 3 (Platform)", "'money' is given twice"),
    };

    /// <summary>
    /// Each edit should break one rule and leave the others whole, or another complaint may come
    /// first. Positions are chosen against the fixture: a start at row 17 is at y 3, under the
    /// surface at 5; a camera 35 wide cuts the platform that ends at 36; one 20 wide leaves out the
    /// checkpoint at 24.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenMaps))]
    public void A_broken_map_fails_naming_its_file_the_object_and_the_reason(string name)
    {
        var (breakIt, where, reason) = Broken[name];
        // A new map for each row keeps one edit from leaking into the next.
        var json = Valid();
        breakIt(json);

        // "Crate" is the one known sprite, so the row that names "Lamp_Nope" is refused. The file
        // name matters as well: it must not be that of a stage, or the name check could speak up.
        var e = Assert.Throws<StageMapException>(() => StageMapReader.Parse("broken.tmj", Bytes(json), new HashSet<string> { "Crate" }));

        Assert.Equal("broken.tmj", e.File);
        // The place and the reason are matched by a part of their text, so the table can leave out
        // wording that is not the point. The file name must match in full.
        Assert.Contains(where, e.Where);
        Assert.Contains(reason, e.Reason);
        Assert.StartsWith("broken.tmj: ", e.Message);
    }

    /// <summary>
    /// The rows are JSON cut off in the middle, a root that is a list, no text at all, and a sound
    /// Tiled document of another kind. In none of them is there an object to name, so the place is
    /// "map".
    /// </summary>
    [Theory]
    [InlineData("{\"type\":\"map\",", "not valid JSON (line 1")]
    [InlineData("[1, 2]", "no JSON object")]
    [InlineData("", "not valid JSON")]
    [InlineData("{\"type\":\"tileset\"}", "a Tiled \"tileset\", not a map")]
    public void Text_that_is_no_map_fails_with_the_reason(string text, string reason)
    {
        var e = Assert.Throws<StageMapException>(() => StageMapReader.Parse("junk.tmj", Encoding.UTF8.GetBytes(text)));
        Assert.Equal("map", e.Where);
        Assert.Contains(reason, e.Reason);
    }

    /// <summary>
    /// The fixture says EasyLoading, and its file name here is that of a different stage. Names
    /// that belong to no stage, such as test.tmj above, are accepted, so the other tests can name
    /// their maps freely.
    /// </summary>
    [Fact]
    public void A_map_named_after_another_stage_fails()
    {
        var e = Assert.Throws<StageMapException>(() => StageMapReader.Parse("Potholes.tmj", Bytes(Valid())));
        Assert.Contains("of stage EasyLoading but its file is named after Potholes", e.Reason);
    }

    /// <summary>
    /// Goes through Load, which takes a path, where the other tests hand bytes to Parse. The
    /// failure must still be a StageMapException, with File holding the bare name without its
    /// folder.
    /// </summary>
    [Fact]
    public void A_missing_file_fails_with_its_name()
    {
        var e = Assert.Throws<StageMapException>(() => StageMapReader.Load(Path.Combine(Path.GetTempPath(), "no-such-stage-map.tmj")));
        Assert.Equal("no-such-stage-map.tmj", e.File);
        Assert.Contains("does not exist", e.Reason);
    }
}
