/*
 * Makes level springs through a factory keyed by spring type, which the construction installer
 * fills with one entry per template.
 */
using Jibworks.Core.Types;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Diagnostics;

namespace Jibworks.Spring;

public sealed partial class SpringView
{
    /// <summary>Makes a level spring of its type from that type's template.</summary>
    public sealed class Factory
    {
        private readonly KeyedFactory<SpringType, SpringInstaller.Settings, SpringView> _factory;

        public Factory(KeyedFactory<SpringType, SpringInstaller.Settings, SpringView> factory) => _factory = factory;

        public SpringView? Create(SpringInstaller.Settings settings)
        {
            // A type with no registered template logs a warning and gives null, so callers must
            // check the result before using the spring.
            if (!_factory.Has(settings.SpringType))
            {
                Log.Warning($"You forgot to implement Factory for Spring View with Type {settings.SpringType} !!!");
                return null;
            }
            return _factory.CreateUnder(settings.SpringType, settings.Parent, settings);
        }
    }
}
