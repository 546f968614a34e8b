using Jibworks.Cameras;
using Jibworks.Core.Types;
using Jibworks.Dad.Ui;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Player;
using Jibworks.Ui;

namespace Jibworks.Collectable;

/// <summary>
/// Money lying in the stage: the crane driving through it adds its amount to the player's money, once, and it goes
/// with its price tag. Every new start of the stage lays it out again.
/// </summary>
public sealed class MoneyCollectController : ACollectController, IPricableController, IInitializable
{
    private static readonly Prefab<MoneyItemPanelUi> PriceTag = MoneyItemPanelUiTemplate.Create();

    private readonly MoneyCollectableView _view;
    private readonly CollectableController _life;
    private readonly PlayerModel _playerModel;
    private readonly DiContainer? _container;
    private readonly ICameraModel? _camera;

    public MoneyCollectController(MoneyCollectableView view, CollectableController life, PlayerModel playerModel,
        DiContainer? container = null, ICameraModel? camera = null)
    {
        _view = view;
        _life = life;
        _playerModel = playerModel;
        _container = container;
        _camera = camera;
    }

    public float Price => _view.Money;

    // The amount never changes.
    public event Action<float>? OnPriceChanged { add { } remove { } }

    /// <summary>A price tag over the coin, placed once: the coin does not travel.</summary>
    public void Initialize()
    {
        if (_container?.Scene == null) return;
        object[] args = _camera != null
            ? new object[] { this, _life, _view.TagAnchor, true, _camera }
            : new object[] { this, _life, _view.TagAnchor, true };
        _container.InstantiatePrefab(PriceTag, null, true, args);
    }

    public override void Collect()
    {
        if (_life.IsDead) return;
        _playerModel.AddMoney(Price);
        _life.Die(DeathReason.Silent);
    }
}
