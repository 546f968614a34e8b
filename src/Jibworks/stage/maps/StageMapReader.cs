/*
 * Turns a Tiled map into a StageMap, checking and converting as it goes. Load and Parse each make
 * a fresh reader and call Build once; the dictionaries keyed by object id are that run's shared
 * state. Build first registers every object with its checked properties, then reads the kinds in
 * dependency order: switches before ground, ground before hills, platforms before doors, because
 * each link is a lookup among definitions already made. Tests of what lies in view and out of the
 * ground come last, since they need the camera bounds and the finished ground.
 */
using System.Numerics;
using Jibworks.Background;
using Jibworks.Core.Types;
using Jibworks.Core.Values;
using Jibworks.Engine.Mathematics;
using Jibworks.Ground;

namespace Jibworks.Stage.Maps;

/// <summary>
/// Reads a stage map (Tiled JSON, .tmj) into a <see cref="StageMap"/>. Every object must be of a kind in
/// <see cref="StageKinds"/>, with the shape and properties that kind allows; references between objects must point at
/// the right kinds; the stage must have its start, and everything a player must reach must lie inside the camera's
/// bounds and out of the ground. The first fault found fails the whole map with a <see cref="StageMapException"/>.
/// </summary>
public sealed class StageMapReader
{
    /// <summary>Below this a ground outline is a slip of the mouse, not terrain.</summary>
    public const float MinGroundArea = 0.05f;

    private readonly string _file;
    private readonly TiledMapFile _map;
    private readonly IReadOnlySet<string>? _sprites;
    /// <summary>
    /// Holds every object of the map before any is converted, so BadReference can tell a link to
    /// the wrong kind from a link to nothing.
    /// </summary>
    private readonly Dictionary<int, TiledObject> _byId = new();
    private readonly Dictionary<int, MapProperties> _props = new();
    /// <summary>
    /// Filled by GroundPiece and read by HillArea, so the ground must be fully converted before the
    /// hills.
    /// </summary>
    private readonly Dictionary<int, GroundDef> _ground = new();
    private readonly Dictionary<int, GroundSwitchDef> _switches = new();
    private readonly Dictionary<int, PlatformDef> _platforms = new();

    private StageMapReader(TiledMapFile map, IReadOnlySet<string>? sprites)
    {
        _map = map;
        _file = map.File;
        _sprites = sprites;
    }

    /// <param name="sprites">Names of the sprites decor may use; null skips that check.</param>
    public static StageMap Load(string path, IReadOnlySet<string>? sprites = null) =>
        new StageMapReader(TiledMapFile.Load(path), sprites).Build();

    /// <summary>
    /// Reads a map already in memory. The file argument is more than a label for messages: Build
    /// compares its name with the map's stage, as it does for Load.
    /// </summary>
    public static StageMap Parse(string file, ReadOnlySpan<byte> json, IReadOnlySet<string>? sprites = null) =>
        new StageMapReader(TiledMapFile.Parse(file, json), sprites).Build();

    private StageMap Build()
    {
        var props = new MapProperties(_file, "map", _map.Properties, StageKinds.MapProperties);
        // The stage property is required, so this fallback is not reached once the constructor
        // above has passed.
        var stage = props.Enum("stage", StageType.Undefined);
        string named = Path.GetFileNameWithoutExtension(_file);
        // A file whose name is no stage may hold any stage; only a name that is a different stage
        // fails. Enum.TryParse also accepts numbers, and IsDefined drops those that match no
        // member.
        if (Enum.TryParse(named, out StageType byName) && Enum.IsDefined(byName) && byName != stage)
            throw props.Fail($"the map is of stage {stage} but its file is named after {byName}");
        string id = props.Text("id")!;
        if (!Guid.TryParse(id, out _)) throw props.Fail($"'id' is \"{id}\", not a GUID like 2f6c1d4e-8a0b-4c55-9d1e-3b7a90c2e611");
        // Only an absent label falls back to the stage's name; one that is written but blank fails
        // on the next line.
        string label = props.Text("label") ?? Utils.CapitalSpaces(stage.ToString());
        if (label.Trim().Length == 0) throw props.Fail("'label' is empty; leave it out to use the stage's name");
        // Besides being passed on, this decides further down whether a missing FinalCargo is a
        // fault.
        bool inList = props.Bool("inStageList", true);

        var kinds = new Dictionary<string, List<TiledObject>>();
        foreach (var obj in _map.Objects)
        {
            // Tested before the type, so a text object without a type gets the advice to use a
            // Sign and not a complaint about its type.
            if (obj.Shape == TiledShape.Text)
                throw Fail(obj, "text objects are not read; a Sign point shows players a text");
            if (obj.Kind.Length == 0) throw Fail(obj, $"the object has no type; give it one of: {StageKinds.Names}");
            var spec = StageKinds.Find(obj.Kind) ?? throw Fail(obj, $"unknown type \"{obj.Kind}\" (known: {StageKinds.Names})");
            if (!spec.Shapes.Contains(obj.Shape))
                throw Fail(obj, $"a {spec.Name} is {Shapes(spec.Shapes)}, not {Article(obj.Shape)}");
            // The whole loop finishes before any object is converted, so an object may refer to
            // one that comes later in the map.
            _byId[obj.Id] = obj;
            // Every object's properties are checked, also those of kinds that read none.
            _props[obj.Id] = new MapProperties(_file, obj.Ref.ToString(), obj.Properties, spec.Properties);
            if (!kinds.TryGetValue(obj.Kind, out var list)) kinds[obj.Kind] = list = new List<TiledObject>();
            list.Add(obj);
        }
        // An absent kind gives an empty list, so the steps below can count and select without a
        // null test.
        List<TiledObject> Of(string kind) => kinds.TryGetValue(kind, out var l) ? l : new List<TiledObject>();

        // Sizes are in tiles, which are the world units: a map of 40 by 20 tiles spans (0, 0) to
        // (40, 20).
        var bounds = new StageRect(Vector2.Zero, new Vector2(_map.Width, _map.Height));
        var starts = Of(StageKinds.Start);
        if (starts.Count != 1) throw props.Fail(starts.Count == 0 ? "the map has no Start point" : $"the map has {starts.Count} Start points ({Ids(starts)}); keep one");
        var cameraObjects = Of(StageKinds.CameraBounds);
        if (cameraObjects.Count > 1) throw props.Fail($"the map has {cameraObjects.Count} CameraBounds ({Ids(cameraObjects)}); keep one");
        var camera = cameraObjects.Count == 1 ? Rect(cameraObjects[0]) : bounds;

        // Must run before the ground, whose pieces look their switch up in this dictionary.
        foreach (var o in Of(StageKinds.GroundSwitch)) _switches[o.Id] = Switch(o);
        // The ToList is needed here and not just handy: GroundPiece fills _ground as a side
        // effect, and a lazy query would leave it empty when the hills look their ground up.
        var ground = Of(StageKinds.Ground).Select(GroundPiece).ToList();
        // Definitions are records, so == compares values. The source object's id is one of them,
        // which keeps two switches with equal areas apart.
        foreach (var (switchId, def) in _switches)
            if (!ground.Any(g => g.Switch == def))
                throw Fail(_byId[switchId], "no Ground piece names this switch in its 'switch' property");
        var hills = Of(StageKinds.Hill).Select(HillArea).ToList();
        // Must run before the doors, which link to these definitions.
        foreach (var o in Of(StageKinds.Platform)) _platforms[o.Id] = PlatformZone(o);
        var doors = Of(StageKinds.Door).Select(o => DoorOpening(o, false))
            .Concat(Of(StageKinds.SlidingDoor).Select(o => DoorOpening(o, true))).ToList();
        var areas = Of(StageKinds.CargoArea).Select(Area).ToList();
        var cargos = Of(StageKinds.Cargo).Select(o => new CargoDef(o.Ref, Position(o), Props(o).Enum("cargo", CargoType.Undefined), Size(o))).ToList();
        var finals = Of(StageKinds.FinalCargo);
        if (finals.Count > 1) throw props.Fail($"the map has {finals.Count} FinalCargo points ({Ids(finals)}); a stage ends with one");
        if (finals.Count == 0 && inList) throw props.Fail("the map has no FinalCargo: a stage in the stage list ends when its final cargo is delivered");
        // The cargo type is optional for a final cargo, unlike for a Cargo point, so the fallback
        // given here is really used.
        var final = finals.Count == 1
            ? new FinalCargoDef(finals[0].Ref, Position(finals[0]), Props(finals[0]).Enum("cargo", CargoType.UnderConstruction1), Size(finals[0]))
            : null;
        if (final != null && _platforms.Count == 0) throw props.Fail("the map has a FinalCargo but no Platform to deliver it to");
        var checkpoints = Checkpoints(Of(StageKinds.Checkpoint));
        var collectables = Of(StageKinds.Collectable).Select(o =>
        {
            float money = Props(o).Float("money", 0);
            if (!(money > 0)) throw Fail(o, $"'money' is {money}; a collectable pays something");
            return new CollectableDef(o.Ref, Position(o), money);
        }).ToList();
        var signs = Of(StageKinds.Sign).Select(o => SignAt(o, false)).Concat(Of(StageKinds.GarageSign).Select(o => SignAt(o, true))).ToList();
        var decor = Of(StageKinds.Decor).Select(DecorAt).ToList();

        var start = Position(starts[0]);
        // Pieces on a switch and pass-through pieces are left out, so a point inside one of them
        // is accepted.
        var solid = ground.Where(g => g.IsPlainGround).ToList();
        // The start, the checkpoints and the final cargo are tested as points; a platform below
        // must have its whole zone inside the camera bounds.
        Reachable(starts[0], start, camera, solid);
        foreach (var c in Of(StageKinds.Checkpoint)) Reachable(c, Position(c), camera, solid);
        if (finals.Count == 1) Reachable(finals[0], final!.Position, camera, solid);
        foreach (var (pid, platform) in _platforms)
            if (!camera.Contains(platform.Zone)) throw Fail(_byId[pid], $"the platform {platform.Zone} reaches outside the camera bounds {camera}");

        return new StageMap
        {
            File = _file,
            StageType = stage,
            Mood = props.Enum("mood", BgType.Undefined),
            Label = label,
            Id = id,
            UseInStagesList = inList,
            Bounds = bounds,
            CameraBounds = camera,
            Start = start,
            Ground = ground,
            Hills = hills,
            Switches = _switches.Values.ToList(),
            Platforms = _platforms.Values.ToList(),
            Doors = doors,
            CargoAreas = areas,
            Cargos = cargos,
            FinalCargo = final,
            Checkpoints = checkpoints,
            Collectables = collectables,
            Signs = signs,
            Decor = decor,
        };
    }

    private GroundSwitchDef Switch(TiledObject o)
    {
        // The property check lets through any name of the enum but Undefined, so the next line
        // narrows it to the two lever positions.
        var side = Props(o).Enum("default", ContactSideType.Top);
        if (side is not (ContactSideType.Top or ContactSideType.Bottom)) throw Fail(o, $"'default' is {side}; a switch is Top or Bottom");
        return new GroundSwitchDef(o.Ref, Rect(o), side);
    }

    private GroundDef GroundPiece(TiledObject o)
    {
        var p = Props(o);
        var outline = Outline(o);
        var type = p.Enum("ground", GroundType.Dust);
        // The surface follows the ground type unless the map sets it: Metall ground gets the
        // Metall surface, every other type gets Ground.
        var surface = p.Enum("surface", type == GroundType.Metall ? SurfaceType.Metall : SurfaceType.Ground);
        var def = new GroundDef(o.Ref, outline, type, p.Enum("edge", GroundEdge.Auto), surface);
        int switchId = p.ObjectId("switch");
        bool passThrough = p.Bool("passThrough", false);
        // Only a passThrough that is true clashes with a switch; one written as false is accepted.
        if (passThrough && switchId != 0) throw Fail(o, "a piece on a switch is made pass-through by its switch; leave out 'passThrough'");
        if (switchId == 0)
        {
            def = def with { PassThrough = passThrough };
            // Tests presence, not value, so even "triggerable" written as false is refused on a
            // piece without a switch.
            foreach (var name in new[] { "side", "triggerable" })
                if (p.Has(name)) throw Fail(o, $"'{name}' means nothing without a 'switch'");
            _ground[o.Id] = def;
            return def;
        }
        // Only ids of converted switches are in the dictionary, so this lookup also tests the kind
        // of the target.
        var sw = _switches.TryGetValue(switchId, out var s) ? s : throw BadReference(o, "switch", switchId, StageKinds.GroundSwitch);
        // The fallback is chosen to fail the next test, so a missing side and an unsuitable one
        // give the same message.
        var side = p.Enum("side", ContactSideType.Undefined);
        if (side is not (ContactSideType.Top or ContactSideType.Bottom))
            throw Fail(o, "a piece on a switch needs 'side': Top or Bottom, the lever position it belongs to");
        // The with expression makes a new record, so the piece must be stored in _ground after
        // this step; stored earlier, a hill would hold a copy without its switch.
        def = def with { Switch = sw, Side = side, Triggerable = p.Bool("triggerable", true) };
        _ground[o.Id] = def;
        return def;
    }

    private HillDef HillArea(TiledObject o)
    {
        // A required property may still point at nothing, which reads as id 0; the lookup then
        // fails and BadReference words that case.
        int id = Props(o).ObjectId("ground");
        var ground = _ground.TryGetValue(id, out var g) ? g : throw BadReference(o, "ground", id, StageKinds.Ground);
        return new HillDef(o.Ref, Outline(o), ground);
    }

    private PlatformDef PlatformZone(TiledObject o)
    {
        var p = Props(o);
        float money = p.Float("money", 0);
        if (money < 0) throw Fail(o, $"'money' is {money}; a money target is 0 (none) or more");
        return new PlatformDef(o.Ref, Rect(o), money, p.Color("color"));
    }

    private DoorDef DoorOpening(TiledObject o, bool sliding)
    {
        var p = Props(o);
        var links = new List<PlatformDef>();
        // The four slots need not be filled in order: an empty one is skipped, so a door with only
        // "platform3" set gets one link.
        foreach (var name in new[] { "platform", "platform2", "platform3", "platform4" })
        {
            int id = p.ObjectId(name);
            if (id == 0) continue;
            links.Add(_platforms.TryGetValue(id, out var platform) ? platform : throw BadReference(o, name, id, StageKinds.Platform));
        }
        // A sliding door may have no platform at all; a plain one must have at least one.
        if (!sliding && links.Count == 0) throw Fail(o, "a door opens with platforms: set 'platform' to the one that opens it");
        var opening = Rect(o);
        var door = new DoorDef(o.Ref, opening, links.ToArray(), p.Color("color")) { IsSliding = sliding };
        if (!sliding) return door;
        var panels = p.Enum("panels", SlidingDoorPanels.Top);
        // With Both, each panel covers half the opening. For an opening 4 high, Top gives a closed
        // height of 4 and Both gives 2.
        float closed = panels == SlidingDoorPanels.Both ? opening.Size.Y * 0.5f : opening.Size.Y;
        // The default is a quarter of the closed panel, capped at 0.5: a closed height of 4 gives
        // 0.5, and 1 gives 0.25.
        float open = p.Float("openHeight", Math.Min(0.5f, closed * 0.25f));
        // Because equality is refused too, an opening of zero height fails here even with an open
        // height of 0.
        if (open < 0 || open >= closed) throw Fail(o, $"'openHeight' is {open}; an open panel is at least 0 and shorter than the closed one ({closed})");
        return door with { Panels = panels, OpenHeight = open, PassThroughWhenOpening = p.Bool("passThrough", true) };
    }

    private CargoAreaDef Area(TiledObject o)
    {
        var p = Props(o);
        // An absent or blank list becomes an empty array here, because CargoPickList.Parse would
        // refuse it as an empty entry. Its FormatException is turned into a failure that names the
        // object and the property.
        CargoPick[] List(string name, bool counts)
        {
            string text = p.Text(name) ?? "";
            if (text.Trim().Length == 0) return Array.Empty<CargoPick>();
            try
            {
                return CargoPickList.Parse(text, counts);
            }
            catch (FormatException e)
            {
                throw Fail(o, $"'{name}' \"{text}\": {e.Message}");
            }
        }
        // Counts are allowed in the batch alone; an "x3" in the periodic list makes the parser
        // throw.
        var batch = List("batch", true);
        var periodic = List("periodic", false);
        if (batch.Length == 0 && periodic.Length == 0) throw Fail(o, "the area makes no cargo: give it a 'batch' or a 'periodic' list");
        // With everyMax left out it equals everyMin, so everyMin 5 alone means a fixed wait of 5
        // seconds.
        float min = p.Float("everyMin", 0), max = p.Float("everyMax", p.Float("everyMin", 0));
        if (periodic.Length > 0 && !(min > 0 && max >= min))
            throw Fail(o, $"periodic cargo needs 'everyMin' above 0 and 'everyMax' at least as long (seconds); they are {min} and {max}");
        // Goes by presence, so timing written as 0 is refused too when there is no periodic list.
        if (periodic.Length == 0 && (p.Has("everyMin") || p.Has("everyMax")))
            throw Fail(o, "'everyMin' and 'everyMax' time the 'periodic' list, which is empty");
        return new CargoAreaDef(o.Ref, Rect(o), batch, periodic, min, max, p.Bool("sideBySide", false), p.Bool("waitForCrane", false));
    }

    private List<CheckpointDef> Checkpoints(List<TiledObject> objects)
    {
        var result = new List<CheckpointDef>();
        // Keeps the object that took each number, so a duplicate can be reported with the one it
        // collides with.
        var numbers = new Dictionary<int, TiledObject>();
        TiledObject? teleport = null;
        foreach (var o in objects)
        {
            var p = Props(o);
            int number = p.Int("number", 0);
            // Numbers must be unique and at least 1 but may have gaps: 1, 2 and 5 are accepted.
            // The result keeps the map's order and is not sorted by number.
            if (number < 1) throw Fail(o, $"'number' is {number}; checkpoints are numbered from 1");
            if (numbers.TryGetValue(number, out var other)) throw Fail(o, $"checkpoint number {number} is taken by {other.Ref}");
            numbers[number] = o;
            bool test = p.Bool("testTeleport", false);
            if (test && teleport != null) throw Fail(o, $"only one checkpoint is the test start; {teleport.Ref} is already");
            if (test) teleport = o;
            result.Add(new CheckpointDef(o.Ref, Position(o), number, test));
        }
        return result;
    }

    private SignDef SignAt(TiledObject o, bool garage)
    {
        string text = Props(o).Text("text")!;
        // Blank text is refused, but accepted text is passed on as written, with its outer spaces.
        if (text.Trim().Length == 0) throw Fail(o, "'text' is empty");
        return new SignDef(o.Ref, Position(o), text, garage);
    }

    private DecorDef DecorAt(TiledObject o)
    {
        var p = Props(o);
        string sprite = p.Text("sprite")!;
        if (_sprites != null && !_sprites.Contains(sprite)) throw Fail(o, $"there is no sprite named \"{sprite}\"");
        float scale = p.Float("scale", 1);
        // Written as a negated comparison so that NaN would fail as well as zero and negative
        // numbers; exactly 100 is allowed.
        if (!(scale > 0) || scale > 100) throw Fail(o, $"'scale' is {scale}; it is above 0 and at most 100");
        // The sign is turned because Tiled counts clockwise and the world counter-clockwise: 90
        // becomes -90.
        return new DecorDef(o.Ref, Position(o), sprite, scale, -(float)o.Rotation, p.Bool("flip", false), p.Bool("front", false));
    }

    /// <summary>
    /// Shared by Cargo and FinalCargo. It uses the same upper limit as the sizes in a cargo area's
    /// list, and a size of exactly that limit passes.
    /// </summary>
    private float Size(TiledObject o)
    {
        float size = Props(o).Float("size", 1);
        if (!(size > 0) || size > CargoPickList.MaxSize) throw Fail(o, $"'size' is {size}; a cargo's size is above 0 and at most {CargoPickList.MaxSize}");
        return size;
    }

    /// <summary>
    /// Tests a single point and takes no account of the size of what will stand there. The ground
    /// is tested piece by piece so that the message can name the one in the way.
    /// </summary>
    private void Reachable(TiledObject o, Vector2 at, StageRect camera, List<GroundDef> solid)
    {
        if (!camera.Contains(at)) throw Fail(o, $"it lies at ({at.X:0.##}, {at.Y:0.##}), outside the camera bounds {camera}");
        foreach (var g in solid)
            if (Polygon2D.Contains(g.Outline, at)) throw Fail(o, $"it lies inside the ground of {g.Source}");
    }

    // Map pixels (y down, origin top-left) to world units (y up, origin bottom-left).
    private Vector2 World(double px, double py) =>
        new((float)(px / _map.TileWidth), (float)(_map.Height - py / _map.TileHeight));

    /// <summary>
    /// On a map 20 tiles high with tiles of 32 pixels, the pixel (64, 96) becomes x 64 / 32 = 2 and
    /// y 20 - 96 / 32 = 17.
    /// </summary>
    private Vector2 Position(TiledObject o) => World(o.X, o.Y);

    private StageRect Rect(TiledObject o)
    {
        // A StageRect has sides along the axes and cannot hold a turned rectangle, so any rotation
        // but 0 is refused.
        if (o.Rotation != 0) throw Fail(o, $"the rectangle is turned by {o.Rotation}°; a {o.Kind} is upright");
        // Pixel y grows downwards, so the lower-left world corner is at y plus height. With 20
        // tiles of 32 pixels, a 64 by 32 object at (64, 96) gives corners (2, 16) and (4, 17).
        var a = World(o.X, o.Y + o.Height);
        var b = World(o.X + o.Width, o.Y);
        return new StageRect(a, b);
    }

    /// <summary>A polygon (or rectangle) as a counter-clockwise world outline, turned by the object's rotation.</summary>
    private Vector2[] Outline(TiledObject o)
    {
        // Both forms are pixel offsets from the object's origin, so the rotation below handles
        // them alike.
        var local = o.Shape == TiledShape.Rectangle
            ? new[] { Vector2.Zero, new((float)o.Width, 0), new((float)o.Width, (float)o.Height), new(0, (float)o.Height) }
            : o.Points;
        double angle = o.Rotation * Math.PI / 180;
        double cos = Math.Cos(angle), sin = Math.Sin(angle);
        var points = new List<Vector2>(local.Length);
        foreach (var q in local)
        {
            // Tiled turns clockwise on screen, about the object's origin, in its y-down pixels.
            var w = World(o.X + q.X * cos - q.Y * sin, o.Y + q.X * sin + q.Y * cos);
            // Drops a point within 0.0001 units of the last one kept (the limit is squared), so no
            // edge has practically zero length.
            if (points.Count > 0 && Vector2.DistanceSquared(points[^1], w) < 1e-8f) continue;
            points.Add(w);
        }
        // The loop compares neighbours only, so a last point lying on the first is removed here;
        // outlines carry no repeated closing point.
        if (points.Count > 1 && Vector2.DistanceSquared(points[0], points[^1]) < 1e-8f) points.RemoveAt(points.Count - 1);
        if (points.Count < 3) throw Fail(o, $"the outline has {points.Count} distinct points; it needs at least 3");
        var outline = points.ToArray();
        // Runs before the area test because the two halves of a crossed shape have opposite signs
        // and can cancel, which would report a large figure of eight as too small.
        if (Polygon2D.FindSelfIntersection(outline) is { } cross)
            throw Fail(o, $"the outline crosses itself (edges {cross.EdgeA + 1} and {cross.EdgeB + 1}); ground must be one simple shape");
        float area = Polygon2D.SignedArea(outline);
        // A square of 0.2 by 0.2 units encloses 0.04 and is refused. Hill areas come through here
        // too and meet the same limit.
        if (MathF.Abs(area) < MinGroundArea) throw Fail(o, $"the outline encloses {MathF.Abs(area):0.###} square units, too little to be ground");
        // Flipping y also flips the winding, so a plain rectangle's corners arrive clockwise: one
        // of 2 by 1 has the signed area -2 and is reversed here.
        if (area < 0) Array.Reverse(outline);
        return outline;
    }

    /// <summary>
    /// Valid only after Build's first loop has registered the object; before that the lookup
    /// throws.
    /// </summary>
    private MapProperties Props(TiledObject o) => _props[o.Id];

    /// <summary>
    /// Tells apart a link left empty, a link to an object of another kind and a link to an id the
    /// map does not have. Like Fail, it returns the exception for the caller to throw, so it fits
    /// into throw expressions.
    /// </summary>
    private StageMapException BadReference(TiledObject o, string property, int id, string kind)
    {
        if (id == 0) return Fail(o, $"'{property}' points at no object; pick the {kind} it belongs to");
        return _byId.TryGetValue(id, out var target)
            ? Fail(o, $"'{property}' points at {target.Ref}, which is not a {kind}")
            : Fail(o, $"'{property}' points at object {id}, which is not in the map");
    }

    private StageMapException Fail(TiledObject o, string reason) => new(_file, o.Ref.ToString(), reason);

    private static string Ids(IEnumerable<TiledObject> objects) => string.Join(", ", objects.Select(o => "object " + o.Id));

    /// <summary>
    /// Joins the allowed shapes for a message: for a Ground it gives "a polygon or a rectangle".
    /// </summary>
    private static string Shapes(TiledShape[] shapes) => string.Join(" or ", shapes.Select(Article));

    private static string Article(TiledShape s) => s switch
    {
        TiledShape.Rectangle => "a rectangle",
        TiledShape.Point => "a point",
        TiledShape.Polygon => "a polygon",
        TiledShape.Polyline => "a polyline",
        TiledShape.Ellipse => "an ellipse",
        TiledShape.Text => "a text",
        _ => "a tile",
    };
}
