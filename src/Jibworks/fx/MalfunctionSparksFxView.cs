using Jibworks.Core.Settings;
using Jibworks.Core.Types;
using Jibworks.Engine.Audio;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Sfx;

namespace Jibworks.Fx;

/// <summary>
/// Sparks flying from a strained crane part, with their crackle, for as long as the part is strained; the part
/// sets how thick they fly. One per part, made the first time the part is strained.
/// </summary>
public sealed class MalfunctionSparksFxView : AFxView
{
    private AudioSource? _audio;
    private SettingsModel? _settings;

    public void Construct(SfxController? sfxController = null, SettingsModel? settingsModel = null)
    {
        _settings = settingsModel;
        _audio = SceneObject.AddComponent(new AudioSource { Loop = true, Volume = 0.35f });
        _audio.Clip = sfxController?.Clip(SfxType.MalfunctionSparks);
    }

    public override void PlayEmission()
    {
        base.PlayEmission();
        if (_audio is { Clip: not null, IsPlaying: false } && _settings is { IsSoundOn: true }) _audio.Play();
    }

    public override void StopEmission()
    {
        base.StopEmission();
        _audio?.Stop();
    }

    public sealed class Factory
    {
        private readonly UnitFactory<MalfunctionSparksFxView> _factory;

        public Factory(UnitFactory<MalfunctionSparksFxView> factory) => _factory = factory;

        /// <summary>A new effect under <paramref name="parent"/>, not emitting yet.</summary>
        public MalfunctionSparksFxView Create(Transform parent)
        {
            var fx = _factory.CreateUnder(parent);
            fx.StopEmission();
            return fx;
        }
    }
}
