using Jibworks.Engine.Audio;
using Jibworks.Engine.Composition;

namespace Jibworks.Sfx;

/// <summary>The sound registry, for every scene of the run, made from the sound set loaded at start-up.</summary>
public sealed class SfxGlobalInstaller : Installer
{
    private readonly SfxGlobalRepository? _repository;

    public SfxGlobalInstaller(SfxGlobalRepository? repository = null) => _repository = repository;

    public override void InstallBindings() =>
        Container.BindInstance(_repository ?? SfxGlobalRepository.FromClips(AudioClipRegistry.Shared));
}
