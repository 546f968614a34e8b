using Jibworks.Engine.Composition;

namespace Jibworks.Caterpillar;

/// <summary>Crawler tracks in every scene with a generated crane: the track factory and the link template.</summary>
public sealed class CaterpillarsInstaller : Installer
{
    public Engine.Core.Prefab<CaterpillarCellView> CaterpillarCellViewOrigin => CaterpillarTemplates.Cell;

    public override void InstallBindings()
    {
        Container.BindFactory<CaterpillarInstaller.Settings, CaterpillarView>(CaterpillarTemplates.Track).WithInstaller<CaterpillarInstaller>();
        Container.Bind<CaterpillarView.Factory>().AsSingle();
        Container.BindFactory<CaterpillarCellView>(CaterpillarTemplates.Cell);
        Container.BindInstance(this);
    }
}
