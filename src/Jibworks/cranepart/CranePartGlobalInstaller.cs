using Jibworks.Dad.Ui;
using Jibworks.Engine.Composition;

namespace Jibworks.CranePart;

/// <summary>
/// The level's part templates for the whole run; the garage's part statistics read their speed and lift force
/// rows from them.
/// </summary>
public sealed class CranePartGlobalInstaller : Installer
{
    public override void InstallBindings()
    {
        var repository = new CranePartsStaticRepository();
        Container.BindInstance(repository);
        Container.Bind<IDadItemLevelStats>().FromInstance(new CranePartLevelStats(repository));
    }
}
