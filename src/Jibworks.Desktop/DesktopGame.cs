using System.Diagnostics;
using Jibworks.App.Boot;
using Jibworks.Desktop.Audio;
using Jibworks.Desktop.Dev;
using Jibworks.Desktop.Diagnostics;
using Jibworks.Desktop.Input;
using Jibworks.Desktop.Platform;
using Jibworks.Desktop.Rendering;
using Jibworks.Desktop.Window;
using Jibworks.Engine.Audio;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Hosting.Automation;
using Jibworks.Engine.Platform;
using Jibworks.Engine.Rendering;
using Jibworks.Fx.Preview;
using Jibworks.Stage.Preview;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Jibworks.Desktop;

/// <summary>
/// The game in a window. Start-up uploads the atlas and fonts read ahead by <see cref="DesktopAssets"/>, registers the
/// sounds (read from disk once the first frame is on screen) and then boots the game (unless the caller already
/// opened a scene). Every frame: input (from the player, or from the script), one tick of the runtime, drawing of the
/// active scene, and the script's after-frame step (screenshots read the finished back buffer). Under a script each
/// frame advances exactly the script's frame time and the loop runs as fast as it can; otherwise frames follow the
/// clock with vsync. <see cref="ExitCode"/> tells the outcome once <c>Run()</c> has returned.
/// Set <c>JIBWORKS_DEV_SCENE=1</c> to open the renderer's test scene instead of the game, <c>fx</c> for the effects',
/// <c>stage:Potholes</c> for the preview of a stage map.
/// </summary>
public sealed class DesktopGame : Game
{
    public const string DevSceneVariable = "JIBWORKS_DEV_SCENE";

    /// <summary>Set to 1 to print the frame cost summary on standard output when the window closes.</summary>
    public const string FrameStatsVariable = "JIBWORKS_FRAME_STATS";

    private readonly GameRuntime _runtime;
    private readonly HostOptions _options;
    private readonly IFrameScript? _script;
    private readonly GraphicsDeviceManager _graphics;
    private readonly DisplayController _display;
    private readonly DesktopInput _input = new();
    private readonly WindowScreenCapture _capture = new();
    private readonly DesktopAssets _assets;
    private TextureStore? _textures;
    private FontStore? _fonts;
    private MonoGameDrawSink? _sink;
    private FrameTarget? _frame;
    private MonoGameAudioBackend? _audio;
    private bool _ending;
    private bool _afterFramePending;
    private int? _crashCode;
    private bool _firstFramePresented;

    public DesktopGame(GameRuntime runtime, HostOptions options, IFrameScript? script, DesktopAssets assets)
    {
        _assets = assets;
        _runtime = runtime;
        _options = options;
        _script = script;
        _graphics = new GraphicsDeviceManager(this)
        {
            // A script wants its frames as fast as they can be drawn; a player wants them in step with the display.
            SynchronizeWithVerticalRetrace = script == null,
            PreferMultiSampling = false,
            // Atlas pages may be 4096 pixels square; the default profile stops at 2048.
            GraphicsProfile = Microsoft.Xna.Framework.Graphics.GraphicsProfile.HiDef,
        };
        _display = new DisplayController(this, _graphics, Math.Max(64, options.Width), Math.Max(64, options.Height), scripted: script != null);
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = "Jibworks";
        // An unfocused window normally naps between frames; a scripted run (often with no real window) must not.
        if (script != null) InactiveSleepTime = TimeSpan.Zero;
        // Under a script the typing comes from the script's text command instead.
        else Window.TextInput += (_, e) => _runtime.RawInput.Type(e.Character);
    }

    /// <summary>Process exit code after <c>Run()</c>: the script's, or failure when the game crashed, else success.</summary>
    public int ExitCode => _crashCode ?? _script?.ExitCode ?? ExitCodes.Success;

    /// <summary>Draw statistics of the last frame (for the frame-rate display and benchmarks).</summary>
    public int LastDrawCalls { get; private set; }

    public int LastTriangles { get; private set; }

    /// <summary>Milliseconds the last frame spent in simulation and in building the draw calls.</summary>
    public double LastTickMs { get; private set; }

    public double LastDrawMs { get; private set; }

    public FrameStats Stats { get; } = new();

    /// <summary>What each scene switch kept the player waiting (logged as it ends).</summary>
    public SceneSwitchClock Switches { get; } = new();

    private long _frameStart;

    protected override void Initialize()
    {
        base.Initialize();
        _display.Attach();
        PlatformServices.Display = _display;
        PlatformServices.ScreenCapture = _capture;
        // SDL is up once the window exists; its clipboard is the system's.
        if (SdlClipboard.TryCreate() is { } clipboard) PlatformServices.Clipboard = clipboard;
        // Sharing from the desktop puts the text on the clipboard, for the player to paste where they like.
        PlatformServices.Share = (text, _) => PlatformServices.Clipboard.SetText(text);
    }

    protected override void LoadContent()
    {
        StartupTimeline.Mark("window");
        var clock = Stopwatch.StartNew();
        _textures = new TextureStore(GraphicsDevice);
        _fonts = _assets.LoadFonts();
        _sink = new MonoGameDrawSink(GraphicsDevice, _textures, _fonts);
        _frame = new FrameTarget(GraphicsDevice);
        _audio = new MonoGameAudioBackend();
        AudioSystem.Backend = _audio;
        DesktopAssets.LoadSounds(_assets.Folder, _audio);
        _assets.RegisterSprites();
        StartupTimeline.Mark("fonts, sounds and sprite sizes");

        // The first scene is built while the worker is still reading (or drawing) the atlas.
        Boot();
        _assets.LoadSprites(_textures);
        StartupTimeline.Mark("sprites");
        Log.Info($"Window assets and first scene loaded in {clock.ElapsedMilliseconds} ms.");
    }

    private void Boot()
    {
        var dev = Environment.GetEnvironmentVariable(DevSceneVariable);
        if (dev != null && dev.StartsWith(StagePreviewScene.DevPrefix, StringComparison.Ordinal))
        {
            StagePreviewScene.OpenFromAssets(_runtime, _assets.Folder, dev[StagePreviewScene.DevPrefix.Length..]);
        }
        else if (dev is FxPreviewScene.DevName)
        {
            FxPreviewScene.Open(_runtime);
        }
        else if (dev is "1" or "true" or "stress")
        {
            _assets.LoadSprites(_textures);  // the test art's pages go after the atlas's
            DevArt.Register(_textures);
            _runtime.Scenes.Register(DevScene.Name, dev == "stress" ? DevScene.BuildStress : DevScene.Build);
            _runtime.Scenes.LoadNow(DevScene.Name);
        }
        else if (_runtime.ActiveScene == null)
        {
            JibworksGame.Boot(_runtime, _options);
            StartupTimeline.Mark("first scene");
        }
    }

    protected override void Update(GameTime gameTime)
    {
        if (_ending) return;
        _frameStart = Stopwatch.GetTimestamp();
        Stats.BeginFrame();
        try
        {
            // Sounds are read one a frame once the game is on screen (a clip played before is read at its first play).
            if (_firstFramePresented) _audio?.LoadNextPending();
            _capture.Deliver();
            _display.SyncScreen();
            float frameTime;
            if (_script != null)
            {
                // MonoGame skips drawing while the window cannot show anything (minimised); the script still needs
                // its after-frame step for every frame, or its waits would drift from the frames really run.
                if (_afterFramePending)
                {
                    _afterFramePending = false;
                    _script.AfterFrame(_runtime, _frame!);
                }
                if (!_script.BeforeFrame(_runtime, out frameTime))
                {
                    Finish();
                    return;
                }
            }
            else
            {
                _input.Poll(_runtime.RawInput, IsActive);
                HandleWindowKeys();
                frameTime = (float)gameTime.ElapsedGameTime.TotalSeconds;
            }
            long start = Stopwatch.GetTimestamp();
            _runtime.Tick(frameTime);
            LastTickMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            _afterFramePending = _script != null;
        }
        catch (Exception e)
        {
            Crash(e);
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_ending || _sink == null) return;
        try
        {
            long start = Stopwatch.GetTimestamp();
            var background = Camera.Main?.BackgroundColor ?? Engine.Rendering.Color.Black;
            if (_capture.Wants(withInterface: false))
            {
                // The world alone first, for the screenshot without the interface; then the frame as always.
                _frame!.Begin(smooth: _firstFramePresented);
                GraphicsDevice.Clear(ColorConvert.Opaque(background));
                SceneRenderer.Render(_runtime.ActiveScene, _sink, screenPass: false);
                _frame.Resolve();
                _capture.TakeFrom(_frame, withInterface: false);
            }
            _frame!.Begin(smooth: _firstFramePresented);
            GraphicsDevice.Clear(ColorConvert.Opaque(background));
            _sink.ResetStats();
            SceneRenderer.Render(_runtime.ActiveScene, _sink);
            LastDrawCalls = _sink.DrawCalls;
            LastTriangles = _sink.Triangles;
            _frame.Present();
            if (_capture.Wants(withInterface: true)) _capture.TakeFrom(_frame, withInterface: true);
            LastDrawMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            Stats.EndFrame(LastTickMs, LastDrawMs);
            if (!_firstFramePresented) OnFirstFramePresented();
            if (Switches.AfterFrame(_runtime.Scenes, Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds, LastTickMs, LastDrawMs))
                Log.Info(Switches.LastReport!);
            if (_afterFramePending)
            {
                _afterFramePending = false;
                _script?.AfterFrame(_runtime, _frame);
            }
        }
        catch (Exception e)
        {
            Crash(e);
        }
        base.Draw(gameTime);
    }

    // The frame is presented when Draw returns; work that could wait for it starts now.
    private void OnFirstFramePresented()
    {
        _firstFramePresented = true;
        StartupTimeline.Mark("first frame");
        Log.Info($"First frame on screen ({_runtime.ActiveScene?.Name}): {StartupTimeline.Summary()}.");
        _assets.StartCacheWrite();
        if (_options.QuitAfterFirstFrame) Finish();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        Log.Info($"Window frames: {Stats}; {LastDrawCalls} draw calls, {LastTriangles} triangles in the last frame.");
        if (Environment.GetEnvironmentVariable(FrameStatsVariable) == "1")
            Console.Out.WriteLine($"{Stats}; last frame {LastDrawCalls} draw calls, {LastTriangles} triangles");
        _audio?.StopAll();
        _capture.Finish(TimeSpan.FromSeconds(5));
        _assets.FinishCacheWrite(TimeSpan.FromSeconds(10));
        base.OnExiting(sender, args);
    }

    protected override void UnloadContent()
    {
        _sink?.Dispose();
        _frame?.Dispose();
        _fonts?.Dispose();
        _textures?.Dispose();
        _audio?.Dispose();
        if (ReferenceEquals(AudioSystem.Backend, _audio)) AudioSystem.Backend = new NullAudioBackend();
        base.UnloadContent();
    }

    private void HandleWindowKeys()
    {
        // Alt counts when held now or in the previous frame: a quick Alt+Enter can let go of Alt in the frame Enter lands.
        bool alt = AltDown(_input.Keyboard) || AltDown(_input.PreviousKeyboard);
        if (_input.Pressed(Keys.F11) || (alt && _input.Pressed(Keys.Enter)))
            _display.ToggleFullScreen();
    }

    private static bool AltDown(KeyboardState keys) => keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);

    private void Finish()
    {
        _ending = true;
        Exit();
    }

    // The frame loop itself broke (behaviours' exceptions are caught inside it): report, stop, fail.
    private void Crash(Exception e)
    {
        Log.Error($"The game stopped on an exception: {e}");
        Console.Error.WriteLine($"jibworks: the game crashed: {e.GetType().Name}: {e.Message} (details in the log)");
        _crashCode = ExitCodes.Failure;
        Finish();
    }
}
