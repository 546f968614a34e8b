using Jibworks.Core.Types;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Diagnostics;

namespace Jibworks.CranePart;

public partial class CranePartView
{
    /// <summary>
    /// Makes a live part from its saved record, from the level template of its type, with the composition of its
    /// kind; the part is fully set up when this returns. A type without a template is logged and skipped.
    /// </summary>
    public sealed class Factory
    {
        private readonly KeyedFactory<CranePartType, CranePartInstaller.Settings, CranePartView> _factory;

        public Factory(KeyedFactory<CranePartType, CranePartInstaller.Settings, CranePartView> factory) => _factory = factory;

        public bool Has(CranePartType type) => _factory.Has(type);

        public CranePartView? Create(CranePartInstaller.Settings settings)
        {
            var type = settings.DadItem.CranePartType;
            if (!_factory.Has(type))
            {
                Log.Warning($"There are no Factory for {type}");
                return null;
            }
            return _factory.CreateUnder(type, settings.Parent, settings);
        }
    }
}
