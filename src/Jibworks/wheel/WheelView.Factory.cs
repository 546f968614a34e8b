/*
 * Creates wheels through the keyed factory that WheelsInstaller fills, and returns the controller
 * rather than the view. Callers must handle null.
 */
using Jibworks.Core.Types;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Diagnostics;

namespace Jibworks.Wheel;

public sealed partial class WheelView
{
    /// <summary>Makes a wheel of a type from its template, under the parent its settings name.</summary>
    public sealed class Factory
    {
        private readonly KeyedFactory<WheelType, WheelInstaller.Settings, WheelView> _factory;

        public Factory(KeyedFactory<WheelType, WheelInstaller.Settings, WheelView> factory) => _factory = factory;

        public WheelController? Create(WheelInstaller.Settings settings)
        {
            // A type has no entry when the installer found no template for it; that is logged and
            // gives null instead of an exception.
            if (!_factory.Has(settings.WheelType))
            {
                Log.Warning($"Can't find Factory for {settings.WheelType} at {nameof(WheelView)}.{nameof(Factory)}");
                return null;
            }
            return _factory.CreateUnder(settings.WheelType, settings.Parent, settings)?.Controller;
        }
    }
}
