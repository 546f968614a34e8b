using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;

namespace Jibworks.Rope;

public sealed partial class BoneView
{
    /// <summary>Makes one bone from the bone template, with a composition of its own.</summary>
    public sealed class Factory
    {
        private readonly UnitFactory<BoneInstaller.Settings, BoneView> _factory;

        public Factory(UnitFactory<BoneInstaller.Settings, BoneView> factory) => _factory = factory;

        public BoneView Create(Transform parent, BoneInstaller.Settings settings) => _factory.CreateUnder(parent, settings);
    }
}
