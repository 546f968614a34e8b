using Jibworks.Engine.Composition;

namespace Jibworks.Fx;

public sealed partial class WheelSplashFxView
{
    /// <summary>Makes the splash of one wheel; the wheeled base then gives it its wheel.</summary>
    public sealed class Factory
    {
        private readonly UnitFactory<WheelSplashFxView> _factory;

        public Factory(UnitFactory<WheelSplashFxView> factory) => _factory = factory;

        public WheelSplashFxView Create() => _factory.Create();
    }
}
