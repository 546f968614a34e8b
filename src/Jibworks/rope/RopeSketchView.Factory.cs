/*
 * Hands each Create call straight to the injected unit factory; the rope type in the given
 * settings decides whose look the line copies.
 */
using Jibworks.Engine.Composition;

namespace Jibworks.Rope;

public sealed partial class RopeSketchView
{
    /// <summary>A new sketch line for each gesture.</summary>
    public sealed class Factory
    {
        private readonly UnitFactory<Settings, RopeSketchView> _factory;

        public Factory(UnitFactory<Settings, RopeSketchView> factory) => _factory = factory;

        public RopeSketchView Create(Settings settings) => _factory.Create(settings);
    }
}
