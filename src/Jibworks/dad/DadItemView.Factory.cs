using Jibworks.Core.Types;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Diagnostics;

namespace Jibworks.Dad;

public sealed partial class DadItemView
{
    /// <summary>
    /// Makes a live part from its record, with the template registered for the record's type; each part gets a
    /// composition of its own, run by <see cref="DadItemInstaller"/>.
    /// </summary>
    public sealed class Factory
    {
        private readonly KeyedFactory<CranePartType, DadItemInstaller.Settings, DadItemView> _factory;

        public Factory(KeyedFactory<CranePartType, DadItemInstaller.Settings, DadItemView> factory) => _factory = factory;

        public DadItemController? Create(DadItemInstaller.Settings settings)
        {
            var type = settings.DadItem.CranePartType;
            if (!_factory.Has(type))
            {
                Log.Warning(string.Format(DadMessages.NoFactory, type));
                return null;
            }
            return _factory.Create(type, settings)?.Controller;
        }
    }
}
