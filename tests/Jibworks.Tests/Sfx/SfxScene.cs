using System.Numerics;
using Jibworks.Core.Settings;
using Jibworks.Engine.Audio;
using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Input;
using Jibworks.Engine.Rendering;
using Jibworks.Sfx;
using Jibworks.Tests.Engine;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Sfx;

/// <summary>
/// One scene with a camera at the origin (5 units up and down, 16:9), the player's sound setting on a temporary
/// store, the scene's sound controller over the shipped sounds (or a registry of the test's own) and a recording
/// sound device.
/// </summary>
internal sealed class SfxScene : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly TempFolder _folder = new("sfx");

    public SfxScene(bool soundOn = true, SfxGlobalRepository? repository = null)
    {
        (Runtime, Scene) = EngineTestScene.Create("Sfx");
        Audio = RecordingAudio.Install();
        Camera = Scene.Create("Camera").AddComponent<Camera>();
        Camera.OrthographicSize = 5f;
        Settings = new SettingsModel { Store = _folder.Store };
        if (!soundOn) Settings.SwitchSound(false);
        Controller = new SfxController(Settings, repository ?? SfxGlobalRepository.FromClips(AudioClipRegistry.Shared), scene: Scene);
    }

    public RecordingAudio Audio { get; }

    public GameRuntime Runtime { get; }

    public Scene Scene { get; }

    public Camera Camera { get; }

    public SettingsModel Settings { get; }

    public SfxController Controller { get; }

    public AudioSource Source(string name, bool loop, float volume = 1f)
    {
        var source = Scene.Create(name).AddComponent<AudioSource>();
        source.Loop = loop;
        source.Volume = volume;
        return source;
    }

    public void Frames(int n = 1) => Runtime.Run(n, Frame);

    public void Dispose()
    {
        Controller.Dispose();
        Audio.Dispose();
        _folder.Dispose();
    }
}
