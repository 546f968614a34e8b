using System.Numerics;
using Jibworks.Engine.Composition;

namespace Jibworks.Fx;

public sealed partial class PhysExplosionView
{
    /// <summary>Makes a blast that pushes at its first frame and then goes.</summary>
    public sealed class Factory
    {
        private readonly UnitFactory<Settings, PhysExplosionView> _factory;

        public Factory(UnitFactory<Settings, PhysExplosionView> factory) => _factory = factory;

        public PhysExplosionView Create(Settings settings) => _factory.Create(settings);

        /// <summary>The blast of <paramref name="settings"/> moved to <paramref name="pos"/> (a destroyed cargo's place).</summary>
        public PhysExplosionView Create(Settings settings, Vector3 pos) => _factory.Create(settings with { Pos = pos });
    }
}
