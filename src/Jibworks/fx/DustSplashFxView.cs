using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;

namespace Jibworks.Fx;

/// <summary>Dust kicked up by a wheel on dry earth; one per wheel, made the first time it meets dust.</summary>
public sealed partial class DustSplashFxView : AFxView
{
    public sealed class Factory
    {
        private readonly UnitFactory<DustSplashFxView> _factory;

        public Factory(UnitFactory<DustSplashFxView> factory) => _factory = factory;

        /// <summary>Under <paramref name="parent"/> (the wheel's splash), keeping the template's own offset.</summary>
        public DustSplashFxView Create(Transform? parent = null) => _factory.CreateUnder(parent);
    }
}
