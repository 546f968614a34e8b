using System.Numerics;
using System.Text.Json.Nodes;
using Jibworks.App.Boot;
using Jibworks.Crane;
using Jibworks.Engine.Core;
using Jibworks.Engine.Input;
using Jibworks.Engine.Physics;
using Jibworks.Stage.Maps;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Stage;

/// <summary>
/// The real game headless on stage maps of the test's own (an assets folder holding only them), opened on one of
/// them as <c>--stage</c> does, with the starter crane and the player record the test gives.
/// </summary>
internal sealed class StageLevel : IDisposable
{
    private readonly TempFolder _folder = new("stage-level");

    public StageLevel(JsonObject map, string? playerRecord = null) : this([map], StageOf(map), playerRecord) { }

    public StageLevel(IReadOnlyList<JsonObject> maps, string open, string? playerRecord = null)
    {
        Directory.CreateDirectory(StagesFolder);
        foreach (var map in maps) File.WriteAllBytes(Path.Combine(StagesFolder, StageOf(map) + StageMapStore.Extension), MapFixture.Bytes(map));
        File.WriteAllText(_folder.File("Player.json"), playerRecord ?? GameHarness.ReturningPlayerRecord(0));
        Game = new GameHarness(_folder.Data, stage: open, assetsDir: Path.Combine(_folder.Root, "assets"));
        Game.RunUntilScene("Construction");
        Game.Frames();
    }

    public GameHarness Game { get; }

    public string StagesFolder => Path.Combine(_folder.Root, "assets", StageMapStore.FolderName);

    public string DataFolder => _folder.Data;

    public Scene Scene => Game.Scene;

    public T Resolve<T>() => GameScenes.Current!.Resolve<T>();

    public CraneController Crane => Resolve<CraneController>();

    /// <summary>The crane's main base body.</summary>
    public Rigidbody2D BaseBody => Crane.Generator.FollowTo!.SceneObject.GetComponent<Rigidbody2D>()!;

    public Vector2 CranePosition => BaseBody.Position;

    /// <summary>The crane was built at the start point <paramref name="x"/> (its base's centre lies a few cells left of it).</summary>
    public void AssertBuiltAt(float x) => Assert.InRange(CranePosition.X, x - 4, x + 1);

    public void Hold(Key key, float seconds)
    {
        Game.Runtime.RawInput.SetKey(key, true);
        Game.Wait(seconds);
        Game.Runtime.RawInput.SetKey(key, false);
        Game.Frames();
    }

    /// <summary>Drive right until the crane's base is past <paramref name="x"/> (at most <paramref name="seconds"/>).</summary>
    public void DriveRightTo(float x, float seconds = 20)
    {
        Game.Runtime.RawInput.SetKey(Key.D, true);
        for (float t = 0; t < seconds && CranePosition.X < x; t += GameHarness.Frame) Game.Frames();
        Game.Runtime.RawInput.SetKey(Key.D, false);
        Game.Frames();
        Assert.True(CranePosition.X >= x, $"the crane got to {CranePosition.X:0.0}, not past {x}");
    }

    /// <summary>Tap the world point as a player does on screen.</summary>
    public void TapWorld(Vector2 world)
    {
        var camera = Resolve<Jibworks.Cameras.ICameraModel>();
        Game.Tap(camera.Camera.WorldToScreen(world));
    }

    /// <summary>The player's record as it is stored now.</summary>
    public Jibworks.Player.PlayerModel StoredPlayer()
    {
        Assert.True(Jibworks.Core.Values.StoredRecords.TryRead(Game.Store, Jibworks.Player.PlayerModel.SAVE_KEY, out Jibworks.Player.PlayerModel? player));
        return player!;
    }

    /// <summary>Every flying prompt in the world now.</summary>
    public List<Jibworks.Ui.FlyingPromptView> Prompts()
    {
        var all = new List<Jibworks.Ui.FlyingPromptView>();
        Scene.FindAll(all);
        return all;
    }

    public string MessageOf(Jibworks.Ui.FlyingPromptView prompt) =>
        prompt.SceneObject.Find("MsgTxt")!.GetComponent<Jibworks.Engine.Ui.Text>()!.Value;

    public void Dispose()
    {
        Game.Dispose();
        _folder.Dispose();
    }

    private static string StageOf(JsonObject map) =>
        (string)map["properties"]!.AsArray().First(p => (string)p!["name"]! == "stage")!["value"]!;
}
