/*
 * Holds what a spring preview starts from, its fixed first corner and its type, with the factory
 * that passes them to a new view.
 */
using Jibworks.Core.Types;
using Jibworks.Engine.Mathematics;

namespace Jibworks.Spring;

public sealed partial class SpringPreviewView
{
    public sealed class Settings
    {
        public Settings(Vector2Int from, SpringType springType)
        {
            From = from;
            SpringType = springType;
        }

        /// <summary>The spring's first corner.</summary>
        public Vector2Int From;

        /// <summary>
        /// Looks up the template for the coil's look and price per metre; with no template the
        /// price stays 0.
        /// </summary>
        public SpringType SpringType;
    }

    /// <summary>A new preview for each spring being laid.</summary>
    public sealed class Factory
    {
        private readonly Engine.Composition.UnitFactory<Settings, SpringPreviewView> _factory;

        public Factory(Engine.Composition.UnitFactory<Settings, SpringPreviewView> factory) => _factory = factory;

        public SpringPreviewView Create(Settings settings) => _factory.Create(settings);
    }
}
