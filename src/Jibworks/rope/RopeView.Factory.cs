using Jibworks.Core.Types;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Diagnostics;

namespace Jibworks.Rope;

public sealed partial class RopeView
{
    /// <summary>
    /// Builds a rope of the record's type from that type's template; the rope generates its bones as soon as
    /// it is in the scene (at once, unless it was made under an object that is not in a scene yet).
    /// </summary>
    public sealed class Factory
    {
        private readonly KeyedFactory<RopeType, RopeInstaller.Settings, RopeView> _factory;

        public Factory(KeyedFactory<RopeType, RopeInstaller.Settings, RopeView> factory) => _factory = factory;

        public RopeView? Create(RopeInstaller.Settings settings)
        {
            if (!_factory.Has(settings.RopeType))
            {
                Log.Warning(string.Format(RopeMessages.NoFactory, settings.RopeType, nameof(Factory)));
                return null;
            }
            return _factory.Create(settings.RopeType, settings);
        }
    }
}
