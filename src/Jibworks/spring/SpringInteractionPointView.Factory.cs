/*
 * Wraps the generic unit factory in a named type, which SpringCreatorController takes to make one
 * marker per free vertex.
 */
using Jibworks.Engine.Composition;

namespace Jibworks.Spring;

public sealed partial class SpringInteractionPointView
{
    public sealed class Factory
    {
        private readonly UnitFactory<Settings, SpringInteractionPointView> _factory;

        public Factory(UnitFactory<Settings, SpringInteractionPointView> factory) => _factory = factory;

        public SpringInteractionPointView Create(Settings settings) => _factory.Create(settings);
    }
}
