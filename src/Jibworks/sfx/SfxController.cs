using System.Numerics;
using System.Runtime.CompilerServices;
using Jibworks.Cameras;
using Jibworks.Core.Settings;
using Jibworks.Core.Types;
using Jibworks.Engine.Audio;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;

namespace Jibworks.Sfx;

/// <summary>
/// Every sound of a scene goes through here, so the player's sound switch is honoured in one place: while sound is
/// off nothing starts. Sounds play once at a point of the world (or at the camera), or on a source that an object
/// owns (the crane's engine, an effect's crackle); owned loops fall silent the moment sound is switched off and come
/// back when it is switched on again. One per scene.
/// </summary>
public sealed class SfxController : IDisposable
{
    private static readonly ConditionalWeakTable<Scene, SfxController> ByScene = new();

    private readonly SettingsModel _settingsModel;
    private readonly SfxGlobalRepository _sfxGlobalRepository;
    private readonly ICameraModel? _cameraModel;
    private readonly Scene? _scene;
    private readonly List<AudioSource> _ownedLoops = new(16);
    private readonly Action<bool> _onSoundSwitch;

    public SfxController(SettingsModel settingsModel, SfxGlobalRepository? sfxGlobalRepository = null,
        ICameraModel? cameraModel = null, Scene? scene = null)
    {
        _settingsModel = settingsModel;
        _sfxGlobalRepository = sfxGlobalRepository ?? SfxGlobalRepository.FromClips(AudioClipRegistry.Shared);
        _cameraModel = cameraModel;
        _scene = scene;
        _onSoundSwitch = SettingsModel_OnSoundSwitch;
        _settingsModel.OnSoundSwitch += _onSoundSwitch;
        if (scene != null) ByScene.AddOrUpdate(scene, this);
    }

    /// <summary>The controller of <paramref name="scene"/>, for interface pieces built outside any composition.</summary>
    public static SfxController? Of(Scene? scene) =>
        scene != null && ByScene.TryGetValue(scene, out var controller) ? controller : null;

    public bool IsSoundOn => _settingsModel.IsSoundOn;

    /// <summary>Looping sources started here that are still playing or muted by the switch.</summary>
    public int OwnedLoopCount => _ownedLoops.Count;

    /// <summary>A clip of the key for a source an object sets up itself; none for an unknown key.</summary>
    public AudioClip? Clip(SfxType type) => type == SfxType.Undefined ? null : _sfxGlobalRepository.Get(type)?.Audio;

    /// <summary>Once, where the camera is (sounds of the interface and of money).</summary>
    public void Play(SfxType type)
    {
        if (!_settingsModel.IsSoundOn) return;
        Play(type, CameraPosition());
    }

    /// <summary>A sound of the interface itself (a button's tap): in the middle, at the master volume alone, so the
    /// effects volume turned down leaves the buttons' feedback as it was.</summary>
    public void PlayInterface(SfxType type)
    {
        if (!_settingsModel.IsSoundOn || type == SfxType.Undefined) return;
        AudioSystem.PlayInterface(Clip(type));
    }

    /// <summary>Once at a world point; the sound frees itself when it ends.</summary>
    public void Play(SfxType type, Vector3 pos, float volume = 1f)
    {
        if (!_settingsModel.IsSoundOn || type == SfxType.Undefined) return;
        var clip = Clip(type);
        if (clip != null) AudioSystem.PlayClipAtPoint(clip, pos, volume);
    }

    /// <summary>
    /// Give <paramref name="source"/> a clip of the key and start it; the source keeps its own loop, volume and pitch.
    /// While sound is off nothing changes, not even the clip. A looping source is then followed: switching sound off
    /// silences it until sound comes back or it is stopped here.
    /// </summary>
    public void Play(SfxType type, AudioSource source)
    {
        if (Prepare(type, source)) source.Play();
    }

    /// <summary>
    /// The same without starting: for a source that plays by itself whenever its object is active (a pooled effect's
    /// crackle). False, and the source left as it was, while sound is off or for a key without clips.
    /// </summary>
    public bool Prepare(SfxType type, AudioSource source)
    {
        if (!_settingsModel.IsSoundOn || type == SfxType.Undefined) return false;
        var clip = Clip(type);
        if (clip == null) return false;
        source.Clip = clip;
        if (source.Loop)
        {
            if (!_ownedLoops.Contains(source)) _ownedLoops.Add(source);
            // Muted by an earlier switch-off and stopped by its owner since: it sounds again now.
            source.Mute = false;
        }
        return true;
    }

    /// <summary>Stop the source, whatever the switch says, and stop following it.</summary>
    public void Stop(AudioSource source)
    {
        if (_ownedLoops.Remove(source)) source.Mute = false;
        source.Stop();
    }

    public void Dispose()
    {
        _settingsModel.OnSoundSwitch -= _onSoundSwitch;
        _ownedLoops.Clear();
        if (_scene != null && ByScene.TryGetValue(_scene, out var current) && current == this) ByScene.Remove(_scene);
    }

    private void SettingsModel_OnSoundSwitch(bool isSoundOn)
    {
        for (int i = _ownedLoops.Count - 1; i >= 0; i--)
        {
            var source = _ownedLoops[i];
            if (!source.IsAttached || source.SceneObject.IsDestroyed)
            {
                _ownedLoops.RemoveAt(i);
                continue;
            }
            source.Mute = !isSoundOn;
        }
    }

    private Vector3 CameraPosition()
    {
        if (_cameraModel != null) return _cameraModel.WordlPosition;
        var camera = Camera.Main;
        if (camera == null || !camera.IsAttached) return Vector3.Zero;
        var p = camera.Transform.Position;
        return new Vector3(p.X, p.Y, 0f);
    }
}
