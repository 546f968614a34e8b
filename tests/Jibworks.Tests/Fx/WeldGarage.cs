/*
 * Builds the scene in which the weld tests run: a parent container, the garage's effects installer
 * composed over it, and the weld pool and factory resolved from the result.
 */
using Jibworks.Core.Settings;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Storage;
using Jibworks.Fx;
using Jibworks.Sfx;
using Jibworks.Tests.Harness;
using Jibworks.Tests.Particles;

namespace Jibworks.Tests.Fx;

/// <summary>A scene composed with the garage's effects installer, optionally with the game's sound setting.</summary>
internal sealed class WeldGarage : IDisposable
{
    /// <summary>
    /// Null unless a sound setting was asked for; the settings store lives in it, so it has to last
    /// until Dispose.
    /// </summary>
    private readonly TempFolder? _folder;

    public WeldGarage(bool? soundOn = null)
    {
        var global = new DiContainer();
        // Without a value neither settings nor a sound controller are bound, so the installer must
        // cope with their absence. With one, both are bound before composing, because the pool's
        // welds read the sound setting as they are made.
        if (soundOn is { } on)
        {
            _folder = new TempFolder("fx");
            var settings = new SettingsModel { Store = _folder.Store };
            if (!on) settings.SwitchSound(false);
            global.BindInstance(settings);
            global.Bind<SfxController>().AsSingle();
            Settings = settings;
        }
        var scene = Frames.Scene;
        Container = SceneComposition.Compose(scene, global, new FxsManufactureInstaller());
        Pool = Container.Resolve<PooledFactory<WeldFxView.Settings, WeldFxView>>();
        Factory = Container.Resolve<WeldFxView.Factory>();
    }

    public ParticleScene Frames { get; } = new();

    public DiContainer Container { get; }

    public PooledFactory<WeldFxView.Settings, WeldFxView> Pool { get; }

    public WeldFxView.Factory Factory { get; }

    public SettingsModel? Settings { get; }

    public void Dispose() => _folder?.Dispose();
}
