using Jibworks.Core.Types;
using Jibworks.Engine.Composition;

namespace Jibworks.Wheel;

/// <summary>
/// Wheels in every scene with a generated crane: the templates and one factory per wheel type. The small
/// rubber tyre has a factory too, so the fast base rides on the tyres the garage draws it with.
/// </summary>
public sealed class WheelsInstaller : Installer
{
    public override void InstallBindings()
    {
        var repository = new WheelsStaticRepository();
        Container.BindInstance(repository);
        var factories = Container.BindKeyedFactory<WheelType, WheelInstaller.Settings, WheelView>().WithInstaller<WheelInstaller>();
        foreach (var type in new[] { WheelType.SmallMetall, WheelType.StandardRubberized, WheelType.SmallRubberized })
        {
            var template = repository.Get(type);
            if (template != null) factories.Add(type, template);
        }
        Container.Bind<WheelView.Factory>().AsSingle().NonLazy();
    }
}
