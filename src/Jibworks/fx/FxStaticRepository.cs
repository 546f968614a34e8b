using Jibworks.Core.Repositories;
using Jibworks.Engine.Core;
using Jibworks.Engine.Diagnostics;
using Jibworks.Fx.Templates;

namespace Jibworks.Fx;

/// <summary>
/// The effect templates of the whole game, one per effect class, found by that class. The elements are the
/// templates' root views (for reading authored values); <see cref="GetOrigin{T}"/> gives the template itself, which
/// factories and pools instantiate.
/// </summary>
public sealed class FxStaticRepository : ScriptableRepository<AFxView>
{
    private readonly Prefab[] _origins;

    public FxStaticRepository() : this(FxTemplates.All()) { }

    public FxStaticRepository(params Prefab[] origins) : base(RootViews(origins)) => _origins = origins;

    public Prefab<T>? GetOrigin<T>() where T : AFxView
    {
        foreach (var origin in _origins)
            if (origin is Prefab<T> typed) return typed;
        Log.Warning($"Can't find {typeof(T).Name} in {nameof(FxStaticRepository)}!!!");
        return null;
    }

    private static AFxView[] RootViews(Prefab[] origins)
    {
        var views = new AFxView[origins.Length];
        for (int i = 0; i < origins.Length; i++)
            views[i] = origins[i].Template.GetComponent<AFxView>() ??
                throw new ArgumentException($"Effect template {origins[i].Name} has no effect view on its root");
        return views;
    }
}
