using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;

namespace Jibworks.Fx;

/// <summary>Sand sprayed back by a wheel; one per wheel, made the first time it meets sand.</summary>
public sealed partial class SandSplashFxView : AFxView
{
    public sealed class Factory
    {
        private readonly UnitFactory<SandSplashFxView> _factory;

        public Factory(UnitFactory<SandSplashFxView> factory) => _factory = factory;

        /// <summary>Under <paramref name="parent"/> (the wheel's splash), keeping the template's own offset.</summary>
        public SandSplashFxView Create(Transform? parent = null) => _factory.CreateUnder(parent);
    }
}
