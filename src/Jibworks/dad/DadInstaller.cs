using Jibworks.Engine.Composition;
using Jibworks.Storage;

namespace Jibworks.Dad;

/// <summary>The part templates, for the garage and the level alike (the build store reads them too).</summary>
public sealed class DadInstaller : Installer
{
    private readonly DadItemsStaticRepository? _dadItemsStaticRepository;

    public DadInstaller(DadItemsStaticRepository? dadItemsStaticRepository = null) =>
        _dadItemsStaticRepository = dadItemsStaticRepository;

    public override void InstallBindings()
    {
        var repository = _dadItemsStaticRepository ?? new DadItemsStaticRepository();
        Container.Bind<DadItemsStaticRepository>().FromInstance(repository).AndInterfaces();
    }
}
