using Jibworks.Engine.Composition;

namespace Jibworks.Spring;

public sealed partial class SpringSketchView
{
    /// <summary>Makes a garage spring from its record, in a composition of its own.</summary>
    public sealed class Factory
    {
        private readonly UnitFactory<SpringSketchInstaller.Settings, SpringSketchView> _factory;

        public Factory(UnitFactory<SpringSketchInstaller.Settings, SpringSketchView> factory) => _factory = factory;

        public SpringSketchController Create(SpringSketchInstaller.Settings settings) => _factory.Create(settings).Controller;
    }
}
