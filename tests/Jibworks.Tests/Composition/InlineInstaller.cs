using Jibworks.Engine.Composition;

namespace Jibworks.Tests.Composition;

/// <summary>An installer written in place, for tests that need a scene composed with a few bindings.</summary>
internal sealed class InlineInstaller : Installer
{
    private readonly Action<DiContainer> _install;

    public InlineInstaller(Action<DiContainer> install) => _install = install;

    public override void InstallBindings() => _install(Container);
}
