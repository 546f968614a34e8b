namespace Jibworks.Core.Mvc;

/// <summary>
/// Base of unit controllers: knows the models, views and controllers of its own unit (handed over once by the
/// composition) and finds them by type. Hits are remembered per requested type, misses are not, so a member
/// that turns up later is still found.
/// </summary>
public abstract class AController : IController
{
    private IModel[] _models = Array.Empty<IModel>();
    private IView[] _views = Array.Empty<IView>();
    private IController[] _controllers = Array.Empty<IController>();
    private Dictionary<Type, IModel>? _modelsCache;
    private Dictionary<Type, IView>? _viewsCache;
    private Dictionary<Type, IController>? _controllersCache;

    public void Construct(IModel[] models, IView[] views, IController[] controllers)
    {
        _models = models ?? Array.Empty<IModel>();
        _views = views ?? Array.Empty<IView>();
        _controllers = controllers ?? Array.Empty<IController>();
    }

    public virtual T? GetModel<T>() where T : class => Find<T, IModel>(_models, ref _modelsCache);

    public virtual bool HaveModel<T>() where T : class
    {
        foreach (var m in _models)
            if (m is T) return true;
        return false;
    }

    public virtual T? GetView<T>() where T : class => Find<T, IView>(_views, ref _viewsCache);

    public virtual T? GetController<T>() where T : class => Find<T, IController>(_controllers, ref _controllersCache);

    private static T? Find<T, TMember>(TMember[] members, ref Dictionary<Type, TMember>? cache)
        where T : class where TMember : class
    {
        if (cache != null && cache.TryGetValue(typeof(T), out var hit))
            return (T)(object)hit;
        foreach (var member in members)
        {
            if (member is not T found) continue;
            cache ??= new Dictionary<Type, TMember>();
            cache[typeof(T)] = member;
            return found;
        }
        return null;
    }
}
