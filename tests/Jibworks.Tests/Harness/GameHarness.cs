using System.Globalization;
using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Input;
using Jibworks.Engine.Platform;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Storage;
using Jibworks.App.Boot;

namespace Jibworks.Tests.Harness;

/// <summary>The real game booted headless on a data folder, driven frame by frame like a player.</summary>
internal sealed class GameHarness : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly TempFolder? _ownFolder;

    /// <param name="dataDir">The records to start from; by default a fresh folder (a first start), removed afterwards.</param>
    /// <param name="seed">The game's random seed, as <c>--seed</c> gives it.</param>
    /// <param name="disk">The disk the game's records go to; by default the real one.</param>
    /// <param name="stage">Open the level on this stage at start, as <c>--stage</c> does; by default the usual start.</param>
    /// <param name="assetsDir">An assets folder whose stage maps the game reads instead of the shipped ones.</param>
    public GameHarness(string? dataDir = null, int seed = 1, IRecordDisk? disk = null, string? stage = null, string? assetsDir = null)
    {
        if (dataDir == null)
        {
            _ownFolder = new TempFolder("game");
            dataDir = _ownFolder.Data;
        }
        DataDir = dataDir;
        Runtime = TestRuntime.Create();
        GameRandom.Init(seed);
        PreferenceStore.Current = new PreferenceStore(DataDir, disk);
        var options = new HostOptions { DataDir = DataDir, Headless = true, Stage = stage };
        if (assetsDir != null) options.AssetsDir = assetsDir;
        JibworksGame.Boot(Runtime, options);
    }

    /// <summary>A player who has played before (the game opens on the main menu) with <paramref name="money"/>.</summary>
    public static GameHarness ReturningPlayer(float money, int seed = 1)
    {
        var folder = new TempFolder("game");
        File.WriteAllText(folder.File("Player.json"), ReturningPlayerRecord(money));
        var game = new GameHarness(folder.Data, seed, folder);
        game.RunUntilScene("MainMenu");
        return game;
    }

    /// <summary>A returning player with <paramref name="money"/>, in the garage from the main menu.</summary>
    public static GameHarness InGarage(float money)
    {
        var game = ReturningPlayer(money);
        game.Tap("ManufactureBtn");
        game.RunUntilScene("Manufacture");
        game.Frames(2);
        return game;
    }

    /// <summary>The player record of someone who has played before, as the game writes its start.</summary>
    public static string ReturningPlayerRecord(float money) =>
        "{\"_money\":" + money.ToString("0.0###", CultureInfo.InvariantCulture) + ",\"_isFirstTimeRun\":false}";

    private GameHarness(string dataDir, int seed, TempFolder owned) : this(dataDir, seed) => _ownFolder = owned;

    public string DataDir { get; }

    public GameRuntime Runtime { get; }

    public Scene Scene => Runtime.ActiveScene!;

    public PreferenceStore Store => PreferenceStore.Current;

    public void Frames(int n = 1) => Runtime.Run(n, Frame);

    public void Wait(float seconds) => Frames(Math.Max(1, (int)MathF.Round(seconds / Frame)));

    /// <summary>Run frames until the scene of that name is active (a load takes a few frames).</summary>
    public void RunUntilScene(string name, int maxFrames = 60)
    {
        for (int i = 0; i < maxFrames && Scene.Name != name; i++) Frames();
        Assert.Equal(name, Scene.Name);
    }

    public SceneObject Find(string name) => Scene.FindObject(name) ?? throw new Xunit.Sdk.XunitException($"No active object {name} in {Scene.Name}");

    /// <summary>The screen centre of the named interface element.</summary>
    public Vector2 CentreOf(string name)
    {
        var rect = Find(name).GetComponent<IScreenRect>() ?? throw new Xunit.Sdk.XunitException($"{name} has no screen rectangle");
        var r = rect.ScreenRect;
        return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    public void Tap(string name) => Tap(CentreOf(name));

    public void Tap(Vector2 p)
    {
        Runtime.RawInput.PointerPosition = p;
        Runtime.RawInput.PointerDown = true;
        Frames();
        Runtime.RawInput.PointerDown = false;
        Frames();
    }

    /// <summary>Leave the garage as a player does: Escape opens the pause dialog, its Main Menu button leaves.</summary>
    public void LeaveGarage()
    {
        Runtime.RawInput.SetKey(Key.Escape, true);
        Frames();
        Runtime.RawInput.SetKey(Key.Escape, false);
        Wait(0.6f);
        Tap("MainMenuBtn");
        RunUntilScene("MainMenu");
    }

    public void Dispose()
    {
        Runtime.Shutdown();
        _ownFolder?.Dispose();
    }
}
