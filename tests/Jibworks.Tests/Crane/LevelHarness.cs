using System.Numerics;
using Jibworks.App.Boot;
using Jibworks.Crane;
using Jibworks.CranePart;
using Jibworks.Engine.Core;
using Jibworks.Engine.Input;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Serialization;
using Jibworks.Storage;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Crane;

/// <summary>
/// The real game started headless on the proving ground (flat track, a slope, a step and test boxes), with the
/// starter crane or a build written to the store beforehand. Drives it with keys like a player.
/// </summary>
internal sealed class LevelHarness : IDisposable
{
    private readonly TempFolder _folder = new("level");

    public LevelHarness(DadSaveData? build = null, float money = 0f)
    {
        if (build != null) File.WriteAllText(_folder.File(StorageSaveLoadModel.SAVE_KEY + ".json"), JsonFields.Serialize(build));
        if (money > 0) File.WriteAllText(_folder.File("Player.json"), $"{{\"_money\":{money.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}");
        Game = new GameHarness(_folder.Data, stage: nameof(Jibworks.Core.Types.StageType.ProvingGround));
        Game.RunUntilScene("Construction");
        Game.Frames();
    }

    public GameHarness Game { get; }

    public Scene Scene => Game.Scene;

    public CraneController Crane => GameScenes.Current!.Resolve<CraneController>();

    public CraneModel Model => Crane.Model;

    public T Resolve<T>() => GameScenes.Current!.Resolve<T>();

    public List<CranePartController> Parts
    {
        get
        {
            var parts = new List<CranePartController>();
            Crane.Generator.GoParts(p => parts.Add(p));
            return parts;
        }
    }

    public CranePartController Part(Jibworks.Core.Types.CranePartType type) => Parts.First(p => p.Settings.DadItem.CranePartType == type);

    /// <summary>The crane's main base body (what the camera follows).</summary>
    public Rigidbody2D BaseBody => Crane.Generator.FollowTo!.SceneObject.GetComponent<Rigidbody2D>()!;

    public void Wait(float seconds) => Game.Wait(seconds);

    public void Hold(Key key, float seconds)
    {
        Game.Runtime.RawInput.SetKey(key, true);
        Game.Wait(seconds);
        Game.Runtime.RawInput.SetKey(key, false);
        Game.Frames();
    }

    public void Press(Key key)
    {
        Game.Runtime.RawInput.SetKey(key, true);
        Game.Frames();
        Game.Runtime.RawInput.SetKey(key, false);
        Game.Frames();
    }

    /// <summary>Every dynamic body of the scene.</summary>
    public List<Rigidbody2D> Bodies()
    {
        var all = new List<Rigidbody2D>();
        Scene.FindAll(all);
        return all;
    }

    public void Dispose()
    {
        Game.Dispose();
        _folder.Dispose();
    }

    public static Vector2 P(Transform t) => t.Position2;
}
