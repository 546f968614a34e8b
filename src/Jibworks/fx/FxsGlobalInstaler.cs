using Jibworks.Engine.Composition;

namespace Jibworks.Fx;

/// <summary>The effect templates, for every scene of the run.</summary>
public sealed class FxsGlobalInstaler : Installer
{
    private readonly FxStaticRepository? _repository;

    public FxsGlobalInstaler(FxStaticRepository? repository = null) => _repository = repository;

    public override void InstallBindings() => Container.BindInstance(_repository ?? new FxStaticRepository());
}
