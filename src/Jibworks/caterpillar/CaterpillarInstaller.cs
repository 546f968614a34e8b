using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Storage;
using Jibworks.Wheel;

namespace Jibworks.Caterpillar;

/// <summary>One crawler track's composition.</summary>
public sealed class CaterpillarInstaller : UnitInstaller
{
    /// <summary>The crawler the track belongs to and the wheels it runs round.</summary>
    public sealed class Settings
    {
        public Settings(Transform parent, WheelController[] wheels, DadItem dadItem, float chassisMass)
        {
            Parent = parent;
            Wheels = wheels;
            DadItem = dadItem;
            ChassisMass = chassisMass;
        }

        public Transform Parent;
        public WheelController[] Wheels;
        public DadItem DadItem;

        /// <summary>What the sections weigh together: the track weighs a share of it.</summary>
        public float ChassisMass;
    }

    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<CaterpillarController>().AsSingle().NonLazy();
        Container.Bind<CaterpillarView>().FromComponentOn(Root).NonLazy();
    }
}
