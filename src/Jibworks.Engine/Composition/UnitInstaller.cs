using Jibworks.Engine.Core;

namespace Jibworks.Engine.Composition;

/// <summary>
/// Installs one unit (a crane part, a rope, a grid cell …) into its own composition. It sees the unit's root
/// object, the arguments the unit was created with, and the unit's container; it typically binds the views
/// FromComponentOn the root or a named child, and the unit's models and controllers.
/// Created through the unit's container, so its constructor may ask for the creation arguments too.
/// </summary>
public abstract class UnitInstaller : Installer
{
    /// <summary>The unit's root object: detached while installing, it joins the scene after completion.</summary>
    protected SceneObject Root =>
        Container.UnitRoot ?? throw new InvalidOperationException($"{GetType().Name} is installed outside of a unit");

    protected IReadOnlyList<object> Args => Container.UnitArgs;

    /// <summary>A named descendant of the root ("Body/Hook"), or a clear error if the template lacks it.</summary>
    protected SceneObject Child(string path) =>
        Root.Find(path) ?? throw new CompositionException($"Template '{Root.Name}' has no child '{path}' ({GetType().Name})");

    /// <summary>The first creation argument of type <typeparamref name="T"/>, or null.</summary>
    protected T? Arg<T>() where T : class
    {
        foreach (var a in Args)
            if (a is T t) return t;
        return null;
    }
}
