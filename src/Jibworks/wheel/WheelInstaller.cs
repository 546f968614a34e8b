/*
 * Binds one wheel's controller, model and view in that wheel's container, while Settings carries
 * what the caller chose for it.
 */
using System.Numerics;
using Jibworks.Core.Types;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;

namespace Jibworks.Wheel;

/// <summary>One wheel's composition.</summary>
public sealed class WheelInstaller : UnitInstaller
{
    /// <summary>Which wheel, and where under its base.</summary>
    public sealed class Settings
    {
        public WheelType WheelType;
        public Transform? Parent;
        public Vector3 LocalPosition;
        public int Id;
    }

    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<WheelController>().AsSingle();
        // NonLazy builds the model without waiting for a request, since its constructor and
        // Initialize set the wheel up.
        Container.BindInterfacesAndSelfTo<WheelModel>().AsSingle().NonLazy();
        Container.Bind<WheelView>().FromComponentOn(Root);
    }
}
