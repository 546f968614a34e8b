using System.Numerics;
using Jibworks.Core.Types;
using Jibworks.Engine.Composition;
using Jibworks.Health;

namespace Jibworks.Cargo;

/// <summary>One cargo item's composition: its controller, its view and its health.</summary>
public sealed class CargoInstaller : UnitInstaller
{
    /// <summary>Where a new cargo appears and what it is.</summary>
    public sealed class Settings
    {
        public Settings(Vector3 pos, CargoType cargoType)
        {
            Pos = pos;
            CargoType = cargoType;
        }

        public Vector3 Pos;
        public CargoType CargoType;
    }

    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<CargoController>().AsSingle().NonLazy();
        Container.Bind<CargoView>().FromComponentOn(Root);
        HelthableInstaller.Install(Container, Root);
    }
}
