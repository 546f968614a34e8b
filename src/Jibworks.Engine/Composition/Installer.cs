namespace Jibworks.Engine.Composition;

/// <summary>A piece of a composition: binds what one area of the game needs.</summary>
public abstract class Installer
{
    private DiContainer? _container;

    /// <summary>The composition being installed into.</summary>
    protected DiContainer Container =>
        _container ?? throw new InvalidOperationException($"{GetType().Name} is used outside of Install");

    public abstract void InstallBindings();

    internal void InstallInto(DiContainer container)
    {
        _container = container;
        InstallBindings();
    }
}
