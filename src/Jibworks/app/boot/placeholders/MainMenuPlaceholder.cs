using System.Runtime.CompilerServices;
using System.Numerics;
using Jibworks.Core.Scenes;
using Jibworks.Core.Settings;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;
using Jibworks.Error;
using Jibworks.Ui;
using Jibworks.Ui.Kit;

namespace Jibworks.App.Boot.Placeholders;

/// <summary>
/// A plain main menu until the real one lands: the level, the garage and the settings dialog, and a word of welcome
/// the first time the menu opens in a run.
/// </summary>
public sealed class MainMenuPlaceholder : Behaviour
{
    public const string WelcomeMsg = "Welcome to Jibworks! Build your crane in the Garage, then press Play to take it to work.";

    // Runs the welcome was shown in: coming back to the menu from a scene does not greet again.
    private static readonly ConditionalWeakTable<GameRuntime, object> WelcomedRuns = new();

    private SceneModel _sceneModel = null!;
    private SettingsModel _settings = null!;
    private UiStaticRepository _uiStaticRepository = null!;
    private GlobalErrorsModel _globalErrorsModel = null!;
    private GameRuntime? _runtime;
    private Image? _soundIcon;

    public static SceneObject Build(Canvas canvas)
    {
        var root = UiKit.Fill(canvas.Transform, "MainMenu");
        UiKit.Label(root.Transform, "Title", "JIBWORKS", 72, UiKit.Accent, TextAnchor.MiddleCenter,
            new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(800, 100), bold: true);
        UiKit.Label(root.Transform, "Subtitle", "Build it. Lift it. Deliver it.", 28, UiKit.TextLight, TextAnchor.MiddleCenter,
            new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -220), new Vector2(800, 40));
        var play = UiKit.TextButton(root.Transform, "StartBtn", "Play", new Vector2(0.5f), new Vector2(0, -10), new Vector2(300, 76), "Icon_Play");
        var garage = UiKit.TextButton(root.Transform, "ManufactureBtn", "Garage", new Vector2(0.5f), new Vector2(0, -100), new Vector2(300, 76), "Icon_Garage");
        var sound = UiKit.IconButton(root.Transform, "SoundBtn", "Icon_SoundOn", new Vector2(1, 1), new Vector2(-60, -60));
        sound.SceneObject.AddComponent<Jibworks.Ui.Tooltip.TooltipTrigger>().Author("Sound");
        // Messages (the welcome) stand clear of the buttons.
        foreach (var button in new[] { play, garage, sound }) button.SceneObject.AddComponent<Jibworks.Ui.Layout.ScreenControl>();
        // The pad walks the menu's buttons, starting on Play.
        root.SceneObject.AddComponent<FocusScope>().Default = play;
        return root.SceneObject;
    }

    public void Construct(SceneModel sceneModel, SettingsModel settings, UiStaticRepository uiStaticRepository,
        GlobalErrorsModel globalErrorsModel, GameRuntime runtime)
    {
        _sceneModel = sceneModel;
        _settings = settings;
        _uiStaticRepository = uiStaticRepository;
        _globalErrorsModel = globalErrorsModel;
        _runtime = runtime;
    }

    protected override void Awake()
    {
        Button("StartBtn").OnClick += () => _sceneModel.Load(SceneType.Construction);
        Button("ManufactureBtn").OnClick += () => _sceneModel.Load(SceneType.Manufacture);
        var sound = Button("SoundBtn");
        _soundIcon = sound.SceneObject.Find("Icon")?.GetComponent<Image>();
        sound.OnClick += () => _uiStaticRepository.Get<SettingsDlg>(silent: true)?.Switch();
        // The settings live for the whole run: followed from here, let go in OnDestroy.
        _settings.OnSoundSwitch += Settings_OnSoundSwitch;
        ShowSound();
    }

    protected override void Start()
    {
        if (_runtime == null || !WelcomedRuns.TryAdd(_runtime, WelcomeMsg)) return;
        _globalErrorsModel.Set(ErrorType.Msg, WelcomeMsg);
    }

    protected override void OnDestroy()
    {
        if (_settings != null) _settings.OnSoundSwitch -= Settings_OnSoundSwitch;
    }

    private void Settings_OnSoundSwitch(bool isSoundOn) => ShowSound();

    private void ShowSound()
    {
        if (_soundIcon != null)
            _soundIcon.Sprite = SpriteRegistry.Shared.Get(_settings.IsSoundOn ? "Icon_SoundOn" : "Icon_SoundOff");
    }

    private Button Button(string name) => SceneObject.Find(name)!.GetComponent<Button>()!;
}
