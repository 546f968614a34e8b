/*
 * Fills a keyed factory with the level's part templates, pairing each part type with the installer
 * that composes it. The templates come from the static repository, and the type read from a
 * template's own view is its key. CranePartView.Factory, bound last, wraps the keyed factory and
 * returns null for a type that was not added here. Crawler sections get a separate factory, since
 * they are not parts with a type of their own.
 */
using Jibworks.Core.Types;
using Jibworks.Engine.Composition;

namespace Jibworks.CranePart;

/// <summary>
/// Crane parts in every scene with a generated crane: one factory per part type from the level templates, each
/// with the composition of its kind.
/// </summary>
public sealed class CranePartsInstaller : Installer
{
    public override void InstallBindings()
    {
        // Keeps a repository that is already bound; otherwise the global installer must run before
        // the Resolve below.
        if (!Container.HasBinding<CranePartsStaticRepository>()) Container.Install(new CranePartGlobalInstaller());
        var repository = Container.Resolve<CranePartsStaticRepository>();
        var factories = Container.BindKeyedFactory<CranePartType, CranePartInstaller.Settings, CranePartView>();
        foreach (var template in repository.Items)
        {
            var type = template.View.CranePartType;
            switch (type)
            {
                case CranePartType.BaseWheelsStarter:
                case CranePartType.BaseWheelsFast:
                    factories.Add<CranePartInstaller.BaseWheels>(type, template);
                    break;
                case CranePartType.BaseCrawler:
                    factories.Add<CranePartInstaller.BaseCrawler>(type, template);
                    break;
                case CranePartType.RotatingWheel:
                    factories.Add<CranePartInstaller.Rotator>(type, template);
                    break;
                case CranePartType.LightLiftingEngine:
                case CranePartType.LiftingEngine:
                case CranePartType.HeavyLiftingEngine:
                    factories.Add<CranePartInstaller.RotatorEngine>(type, template);
                    break;
                // Types not listed get the plain composition, so a new type that needs generated
                // wheels or sections must have its own case.
                default:
                    factories.Add<CranePartInstaller>(type, template);
                    break;
            }
        }
        Container.BindFactory<Bases.CraneBaseSectionView.Settings, Bases.CraneBaseSectionView>(Bases.CraneBaseSectionTemplate.Prefab);
        Container.Bind<Bases.CraneBaseSectionView.Factory>().AsSingle();
        Container.BindInstance(this);
        Container.Bind<CranePartView.Factory>().AsSingle();
    }
}
