using Jibworks.Core.Types;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Ui;

namespace Jibworks.Ui;

/// <summary>
/// The panels and dialogs of the game by kind. Each scene finds a panel already placed, or creates it from its
/// template on first request and keeps it. The registry itself lives for the whole run, its cache for one scene.
/// </summary>
public sealed class UiStaticRepository
{
    private readonly Prefab[] _origins;
    private readonly Dictionary<Type, object?> _cache = new();
    private Transform? _worldUisParent;
    private Canvas? _mainCanvas;
    private DiContainer? _container;

    public UiStaticRepository(params Prefab[] origins) => _origins = origins;

    public Canvas? MainCanvas => _mainCanvas ??= Scene?.FindFirst<Canvas>(includeInactive: true);

    private Scene? Scene => _container?.Scene;

    public void Construct(DiContainer container, Canvas? mainCanvas)
    {
        if (_cache.Count > 0)
        {
            Log.Info(string.Format("We have some garbage here: {0}", _cache.Count));
            _cache.Clear();
        }
        _container = container;
        _mainCanvas = mainCanvas;
        _worldUisParent = null;
    }

    public T? Get<T>(bool silent = false) where T : Component => Get<T>(Array.Empty<object>(), silent);

    public T? Get<T>(object?[] extraArgs, bool silent = false) where T : Component
    {
        if (_cache.TryGetValue(typeof(T), out var cached)) return cached as T;
        var origin = OriginOf<T>();
        if (origin == null || _container == null) return null;
        var root = _container.InstantiatePrefab(origin, MainCanvas?.Transform, active: true, extraArgs);
        // Created awake like any other panel, then put away: a silent panel has run its own set-up by the time
        // someone shows it.
        if (silent) root.SetActive(false);
        var panel = root.GetComponent<T>();
        _cache[typeof(T)] = panel;
        return panel;
    }

    public T? Get<T>(object extraArg, bool silent = false) where T : Component => Get<T>(new[] { extraArg }, silent);

    public T? Find<T>() where T : Component
    {
        if (_cache.TryGetValue(typeof(T), out var cached)) return cached as T;
        var found = Scene?.FindFirst<T>(includeInactive: true);
        if (found == null) Log.Warning(string.Format("Can not find {0}!!! Look Here!!!", typeof(T).Name));
        _cache[typeof(T)] = found;
        return found;
    }

    /// <summary>The template itself, for compositions that make the panel on their own.</summary>
    public Prefab? GetOrigin<T>() where T : Component => OriginOf<T>();

    public List<T> GetExisting<T>() where T : Component
    {
        var all = new List<T>();
        Scene?.FindAll(all);
        return all;
    }

    public T? Instantiate<T>(object?[]? extraArgs, UiLocation uiLocation) where T : Component
    {
        var origin = OriginOf<T>();
        if (origin == null || _container == null) return null;
        var parent = uiLocation == UiLocation.World ? WorldUisParent() : MainCanvas?.Transform;
        var root = _container.InstantiatePrefab(origin, parent, active: true, extraArgs ?? Array.Empty<object>());
        return root.GetComponent<T>();
    }

    public T? Instantiate<T>(object extraArg, UiLocation uiLocation) where T : Component =>
        Instantiate<T>(new[] { extraArg }, uiLocation);

    public void AttachToMainCanvas(SceneObject obj)
    {
        if (MainCanvas != null) obj.Transform.SetParent(MainCanvas.Transform, false);
    }

    private Prefab? OriginOf<T>() where T : Component
    {
        foreach (var origin in _origins)
            if (origin.Template.GetComponent<T>() != null) return origin;
        return null;
    }

    private Transform WorldUisParent()
    {
        if (_worldUisParent == null || _worldUisParent.SceneObject.IsDestroyed)
            _worldUisParent = Scene!.Create("World UIs Parent").Transform;
        return _worldUisParent;
    }
}
