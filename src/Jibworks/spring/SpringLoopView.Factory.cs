/*
 * Creates a spring's end eye under the parent given in its settings, passing the same settings on
 * to size it.
 */
using Jibworks.Engine.Composition;

namespace Jibworks.Spring;

public sealed partial class SpringLoopView
{
    public sealed class Factory
    {
        private readonly UnitFactory<Settings, SpringLoopView> _factory;

        public Factory(UnitFactory<Settings, SpringLoopView> factory) => _factory = factory;

        public SpringLoopView Create(Settings settings) => _factory.CreateUnder(settings.Parent, settings);
    }
}
