using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Crane;
using Jibworks.Dad.Ui;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Health;
using Jibworks.Player;
using Jibworks.Ui;

namespace Jibworks.Cargo;

/// <summary>
/// One cargo item: what it is worth (its size times its price, times what is left of its health), whether the
/// hook holds it (it then rides under the crane root), and its end, shattering when it is destroyed.
/// </summary>
public sealed class CargoController : ADeathController, IPricableController, IDeliveredCargo, IInitializable
{
    private CargoView _cargoView = null!;
    private HelthableController _helthableController = null!;
    private CraneController? _crane;
    private CargoShatter? _shatter;
    private DiContainer? _container;
    private Cameras.ICameraModel? _camera;
    private Transform? _initParent;
    private float _size = 1f;

    private static readonly Prefab<MoneyItemPanelUi> PriceTag = MoneyItemPanelUiTemplate.Create();

    public event Action<float>? OnSizeChange;
    public event Action<CargoController>? OnPickUp;
    public event Action<CargoController>? OnDrop;
    public event Action<float>? OnPriceChanged;

    public bool IsPickedUp { get; private set; }

    public CargoType CargoType => _cargoView.CargoType;

    public bool IsFinalStageCargo => _cargoView.IsFinalStageCargo;

    public CargoView View => _cargoView;

    public HelthableController Health => _helthableController;

    public float Price => _size * _cargoView.InitialPrice * (_helthableController.IsHelthable ? _helthableController.HpPerc : 1f);

    public float Size => _size;

    public void Construct(CargoView cargoView, HelthableController helthableController, CraneController? crane = null, CargoShatter? shatter = null,
        DiContainer? container = null, Cameras.ICameraModel? camera = null)
    {
        _container = container;
        _camera = camera;
        _cargoView = cargoView;
        _helthableController = helthableController;
        _crane = crane;
        _shatter = shatter;
        OnDie += Self_OnDie;
    }

    public void Initialize()
    {
        _helthableController.OnHpChanged += _ =>
        {
            if (_helthableController.IsHelthable) OnPriceChanged?.Invoke(Price);
        };
        // Its worth stands on it as a price tag that follows it.
        if (_container?.Scene != null)
        {
            object[] args = _camera != null
                ? new object[] { this, _cargoView.Transform, false, _camera }
                : new object[] { this, _cargoView.Transform, false };
            _container.InstantiatePrefab(PriceTag, null, true, args);
        }
        if (_cargoView.Size != 1f) SetSize(_cargoView.Size);
    }

    public void SetSize(float size)
    {
        _size = size;
        OnSizeChange?.Invoke(size);
        OnPriceChanged?.Invoke(Price);
    }

    /// <summary>The hook has it: it rides under the crane root.</summary>
    public void PickUp()
    {
        _initParent = _cargoView.Transform.Parent;
        _crane?.AddChild(_cargoView.SceneObject, true);
        IsPickedUp = true;
        OnPickUp?.Invoke(this);
    }

    /// <summary>Let go: back where it lay before it was picked up, where it is now.</summary>
    public void Drop()
    {
        _crane?.AddChild(_cargoView.SceneObject, false);
        if (_initParent != null && !_initParent.SceneObject.IsDestroyed) _cargoView.Transform.SetParent(_initParent, worldPositionStays: true);
        IsPickedUp = false;
        OnDrop?.Invoke(this);
    }

    private void Self_OnDie(DeathReason reason)
    {
        if (reason == DeathReason.Natural) _shatter?.Shatter(_cargoView);
    }

    public override string ToString() => $"{CargoType} cargo";
}
