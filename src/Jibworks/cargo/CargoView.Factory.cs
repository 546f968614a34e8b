/*
 * Turns a cargo type and place into a new cargo through the keyed factory, and hands back its
 * controller instead of the view.
 */
using Jibworks.Core.Types;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Diagnostics;

namespace Jibworks.Cargo;

public sealed partial class CargoView
{
    /// <summary>Makes a cargo of a type at a place, upright and with no parent.</summary>
    public sealed class Factory
    {
        private readonly KeyedFactory<CargoType, CargoInstaller.Settings, CargoView> _factory;

        public Factory(KeyedFactory<CargoType, CargoInstaller.Settings, CargoView> factory) => _factory = factory;

        public CargoController? Create(CargoInstaller.Settings settings)
        {
            // Checked first so that a type without a template gives a warning and null; callers
            // must handle null.
            if (!_factory.Has(settings.CargoType))
            {
                Log.Warning($"There is no cargo template for {settings.CargoType}!!!");
                return null;
            }
            // The type picks the template, while the same settings also travel on whole as the
            // creation argument.
            return _factory.Create(settings.CargoType, settings)?.Controller;
        }
    }
}
