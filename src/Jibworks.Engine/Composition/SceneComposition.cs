using Jibworks.Engine.Core;

namespace Jibworks.Engine.Composition;

/// <summary>
/// Composes one scene under the global composition. The scene's composition lives exactly as long as the
/// scene: it is disposed when the scene unloads, after every object of the scene (and with it every unit
/// composition) is gone.
/// </summary>
public static class SceneComposition
{
    /// <summary>Install <paramref name="installers"/> in order into a new composition for <paramref name="scene"/>,
    /// complete it and return it. The scene itself is bound, so installers and controllers can ask for it.</summary>
    public static DiContainer Compose(Scene scene, DiContainer global, params Installer[] installers)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(global);
        var container = global.CreateSubContainer(scene.Name);
        container.Scene = scene;
        try
        {
            container.BindInstance(scene);
            foreach (var installer in installers) container.Install(installer);
            container.Complete();
        }
        catch (CompositionException e)
        {
            e.AddContext($"while composing scene '{scene.Name}'");
            container.Dispose();
            throw;
        }
        catch
        {
            container.Dispose();
            throw;
        }
        scene.Unloading += container.Dispose;
        return container;
    }
}
