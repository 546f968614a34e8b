namespace Jibworks.Engine.Core;

/// <summary>
/// An authored template: a recipe that builds a fresh object tree with its authored values.
/// <see cref="Template"/> is one detached, never-active copy that registries and previews read values from;
/// <see cref="Instantiate"/> builds a new live copy in a scene.
/// </summary>
public class Prefab
{
    private readonly Func<SceneObject> _build;
    private SceneObject? _template;

    public Prefab(string name, Func<SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    /// <summary>Detached instance for reading authored values; never part of a scene.</summary>
    public SceneObject Template => _template ?? LazyInitializer.EnsureInitialized(ref _template, BuildNamed);

    /// <summary>Build a detached copy without placing it in a scene (for containers that inject before it wakes).</summary>
    public SceneObject BuildDetached() => BuildNamed();

    public SceneObject Instantiate(Scene scene, Transform? parent = null, bool active = true)
    {
        var obj = BuildNamed();
        if (!active) obj.SetActive(false);
        scene.Add(obj, parent);
        return obj;
    }

    private SceneObject BuildNamed()
    {
        var obj = _build();
        obj.Name = Name;
        return obj;
    }

    public override string ToString() => Name;
}

/// <summary>A template whose root carries a component of kind T, as registries of views expect.</summary>
public sealed class Prefab<T> : Prefab where T : Component
{
    public Prefab(string name, Func<SceneObject> build) : base(name, build) { }

    /// <summary>The root component of the detached template copy.</summary>
    public T View => Template.GetComponent<T>() ?? throw new InvalidOperationException($"Template {Name} has no {typeof(T).Name}");
}
