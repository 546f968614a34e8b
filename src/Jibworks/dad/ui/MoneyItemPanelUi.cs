using System.Numerics;
using Jibworks.Cameras;
using Jibworks.Core.Config;
using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Ui;

namespace Jibworks.Dad.Ui;

/// <summary>
/// The price tag over a priced thing in a level (cargo, a money pick-up): it reads the price, grows with it (dear
/// things show from afar), stands on top of the thing's box and goes when the thing goes. A thing that moves is
/// followed every physics step; a static one is placed once.
/// </summary>
public sealed class MoneyItemPanelUi : Behaviour
{
    public const string NoBoxMessage = "You didn't implement Cargo UI without Box Collider for {0} !!!";

    private Text _priceTxt = null!;
    private IPricableController _priced = null!;
    private IDeathController? _death;
    private Transform _itemTr = null!;
    private BoxCollider2D? _itemBox;
    private Vector3 _itemSize;
    private Vector3 _initSize;
    private bool _isStatic;

    /// <summary>Authored parts; set by the template.</summary>
    public void Author(Text priceTxt) => _priceTxt = priceTxt;

    public string PriceText => _priceTxt.Value;

    public Vector3 ItemSize => _itemSize;

    public void Construct(IPricableController priced, IDeathController? death, Transform itemTr, bool isStatic, ICameraModel? camera)
    {
        _priced = priced;
        _death = death;
        _itemTr = itemTr;
        _isStatic = isStatic;
        _itemBox = itemTr.SceneObject.GetComponent<BoxCollider2D>();
        if (SceneObject.GetComponent<Canvas>() is { } canvas && camera != null) canvas.WorldCamera = camera.Camera;
        if (_death != null) _death.OnDie += OnItemDie;
        _priced.OnPriceChanged += OnPriceChanged;
        _initSize = Transform.LocalScale;
        UpdateBox();
        UpdatePrice();
        UpdateSize();
        Reposition();
    }

    protected override void Start() => Reposition();

    protected override void FixedUpdate()
    {
        if (!_isStatic) Reposition();
    }

    protected override void OnDestroy()
    {
        if (_death != null) _death.OnDie -= OnItemDie;
        if (_priced != null) _priced.OnPriceChanged -= OnPriceChanged;
    }

    /// <summary>How many times its initial size a tag is for <paramref name="price"/>: 1 for nothing, 15 from 74 on.</summary>
    public static float SizeFor(float price)
    {
        var prices = ConfigModel.Money.UiSizePriceRange;
        var sizes = ConfigModel.Money.UiSizeRange;
        float k = MathF.Min(price / (prices.Max - prices.Min), 1f);
        return sizes.Min + k * (sizes.Max - sizes.Min);
    }

    private void OnPriceChanged(float _)
    {
        UpdatePrice();
        UpdateSize();
        UpdateBox();
    }

    private void OnItemDie(DeathReason _) => SceneObject.Destroy(SceneObject);

    /// <summary>The thing's height (and width) from its box; without a box the last known height stays.</summary>
    private void UpdateBox()
    {
        if (_itemBox == null)
        {
            Log.Info(string.Format(NoBoxMessage, _itemTr.SceneObject.Name));
            return;
        }
        var scale = _itemBox.SceneObject.Transform.LocalScale;
        var size = _itemBox.Size + _itemBox.Offset;
        _itemSize = new Vector3(size.X * scale.X, size.Y * scale.Y, 0);
    }

    private void UpdatePrice() => _priceTxt.Value = ConfigModel.Money.FormatMoney2(_priced.Price);

    private void UpdateSize() => Transform.LocalScale = _initSize * SizeFor(_priced.Price);

    private void Reposition()
    {
        if (_itemTr == null || _itemTr.SceneObject.IsDestroyed) return;
        Transform.Position = _itemTr.Position + new Vector3(0, _itemSize.Y, 0);
    }
}
