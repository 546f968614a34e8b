using Jibworks.Cameras;
using Jibworks.Core.Mvc;
using Jibworks.Dad;
using Jibworks.Engine.Composition;

namespace Jibworks.Rope;

/// <summary>
/// Gives every garage part that can hold or guide a rope its tap handler for the rope creator, as parts are made,
/// and forgets it when the part goes.
/// </summary>
public sealed class RopeInteractionItemsModel : IModel, IInitializable, IDisposable
{
    private readonly DadItemObserver _observer;
    private readonly DadItemsRepository _items;
    private readonly RopeCreatorController _creator;

    public RopeInteractionItemsModel(DadItemObserver observer, DadItemsRepository items, RopeCreatorController creator)
    {
        _observer = observer;
        _items = items;
        _creator = creator;
    }

    public void Initialize()
    {
        _observer.OnCreated += DadItemObserver_OnCreated;
        _observer.OnDie += DadItemObserver_OnDie;
        foreach (var item in _items.Items) DadItemObserver_OnCreated(item);
    }

    public void Dispose()
    {
        _observer.OnCreated -= DadItemObserver_OnCreated;
        _observer.OnDie -= DadItemObserver_OnDie;
    }

    private void DadItemObserver_OnCreated(DadItemController item)
    {
        if (_creator.GetInteraction(item) != null) return;
        var ropeCatch = RopeCatchFallback.Ensure(item);
        if (ropeCatch == null) return;
        var interaction = new RopeInteractionItemController(item, ropeCatch, _creator);
        item.View.SceneObject.GetComponent<MouseUpView>()?.AddController(interaction);
        _creator.AddInteraction(interaction);
    }

    private void DadItemObserver_OnDie(DadItemController item) => _creator.RemoveInteraction(item);
}
