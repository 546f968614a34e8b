using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;

namespace Jibworks.Fx;

public sealed partial class MalfunctionSparksFxView
{
    /// <summary>Makes one sparks effect for a part (a new one each time: it stays with its part).</summary>
    public sealed class Factory
    {
        private readonly UnitFactory<APosFxView.Settings, MalfunctionSparksFxView> _factory;

        public Factory(UnitFactory<APosFxView.Settings, MalfunctionSparksFxView> factory) => _factory = factory;

        /// <summary>Emitting from the start, under the effects group, at <see cref="APosFxView.Settings.Pos"/>.</summary>
        public MalfunctionSparksFxView Create(APosFxView.Settings settings) => _factory.Create(settings);

        /// <summary>Under <paramref name="parent"/> (the part's body) at its origin, not emitting until the part strains.</summary>
        public MalfunctionSparksFxView Create(Transform parent)
        {
            var fx = _factory.CreateUnder(parent, new APosFxView.Settings());
            fx.StopEmission();
            return fx;
        }
    }
}
