/*
 * Boots the game without a window and lets tests act as a player would, by setting raw keys and
 * pointer state and then running frames. Input only takes effect through those frames, so each
 * helper that changes it also advances the game. Screen size and the preference store are static
 * and are set before boot, which means a newly created harness replaces them for the whole
 * process. Dispose it to shut the runtime down and remove the temporary data.
 */
using System.Numerics;
using Jibworks.Art.Catalog;
using Jibworks.Core.Boot;
using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Input;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Storage;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Flow;

/// <summary>The real game booted headless on a temporary data folder, driven frame by frame like a player.</summary>
internal sealed class GameHarness : IDisposable
{
    public const float Frame = 1f / 60f;

    public GameHarness(string? dataDir = null)
    {
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "jibworks-game-" + Guid.NewGuid().ToString("N"));
        // A folder passed in belongs to the caller and survives Dispose, so a later harness can
        // start on what this one stored.
        OwnsData = dataDir == null;
        Screen.Width = 1280;
        Screen.Height = 720;
        Runtime = TestRuntime.Create();
        PreferenceStore.Current = new PreferenceStore(DataDir);
        JibworksGame.Boot(Runtime, new HostOptions { DataDir = DataDir, Headless = true });
    }

    public string DataDir { get; }

    private bool OwnsData { get; }

    public GameRuntime Runtime { get; }

    public Scene Scene => Runtime.ActiveScene!;

    public PreferenceStore Store => PreferenceStore.Current;

    public void Frames(int n = 1) => Runtime.Run(n, Frame);

    /// <summary>
    /// Rounds to whole frames, at least one: 0.6 seconds is 36 frames, and 0 still runs a single
    /// frame.
    /// </summary>
    public void Wait(float seconds) => Frames(Math.Max(1, (int)MathF.Round(seconds / Frame)));

    /// <summary>Run frames until the scene of that name is active (a load takes a few frames).</summary>
    public void RunUntilScene(string name, int maxFrames = 60)
    {
        // Ends early once the name matches; when the frames run out, the assertion below reports
        // the scene that is active instead.
        for (int i = 0; i < maxFrames && Scene.Name != name; i++) Frames();
        Assert.Equal(name, Scene.Name);
    }

    public SceneObject Find(string name) => Scene.FindObject(name) ?? throw new Xunit.Sdk.XunitException($"No active object {name} in {Scene.Name}");

    public void Tap(string name)
    {
        var rect = Find(name).GetComponent<IScreenRect>() ?? throw new Xunit.Sdk.XunitException($"{name} has no screen rectangle");
        var r = rect.ScreenRect;
        Tap(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2));
    }

    /// <summary>
    /// The button is down for one frame and up for the next, so the game sees both edges of the
    /// tap. Coordinates are screen pixels.
    /// </summary>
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
        Jibworks.Engine.Input.Input.Reset();
        Runtime.RawInput.SetKey(Key.Escape, true);
        Frames();
        Runtime.RawInput.SetKey(Key.Escape, false);
        Wait(0.6f);
        Tap("MainMenuBtn");
        RunUntilScene("MainMenu");
    }

    public void Dispose()
    {
        // Shut down before the folder goes, so the game is no longer running on the files being
        // deleted. An IOException during the deletion is swallowed and leaves the folder behind
        // without failing the test.
        Runtime.Shutdown();
        if (!OwnsData) return;
        try { Directory.Delete(DataDir, true); } catch (IOException) { }
    }
}
