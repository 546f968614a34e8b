using Jibworks.Engine.Composition;

namespace Jibworks.Hook;

public sealed partial class HookView
{
    /// <summary>Makes a new hook under the bone it hangs from.</summary>
    public sealed class Factory
    {
        private readonly UnitFactory<HookInstaller.Settings, HookView> _factory;

        public Factory(UnitFactory<HookInstaller.Settings, HookView> factory) => _factory = factory;

        public HookView Create(HookInstaller.Settings settings) =>
            _factory.CreateUnder(settings.AttachTo.Transform, settings);
    }
}
