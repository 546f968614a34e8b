using System.Numerics;
using Jibworks.Cameras;
using Jibworks.Contact;
using Jibworks.Core.Config;
using Jibworks.Core.Types;
using Jibworks.Core.Values;
using Jibworks.Creator;
using Jibworks.Dad;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Input;
using Jibworks.Engine.Mathematics;
using Jibworks.Error;
using Jibworks.Grid;
using Jibworks.Player;
using Jibworks.Storage;
using Jibworks.Ui;
using Jibworks.Ui.Templates;

namespace Jibworks.Rope;

/// <summary>
/// Laying a rope in the garage, in one gesture: the winch, then the pulleys in the order the rope passes them,
/// then a tap on empty space where the rope hangs down to. A sketch line and a price tag follow the gesture;
/// its end pays and builds the rope, or says the money is short. Hiding the creator in the middle of a gesture
/// (its list button again, another creator, the price tag's close button) drops the gesture: nothing is built
/// or paid, as with the spring creator. Building there would hang a paid rope from the winch to wherever the
/// pointer happens to be, under the button that was pressed.
/// </summary>
public sealed class RopeCreatorController : CreatorController, IInitializable, IDisposable
{
    private static readonly Vector3 PriceOffset = new(0, 1, 0);

    // The price tag's text is 2.5 world units wide.
    private const float PriceTagWidth = 2.5f / FlyingPromptTemplate.WorldUnitsPerPixel;

    private DadItemsRepository _dadItemsRepository = null!;
    private RopeSketchView.Factory _ropeSketchFactory = null!;
    private RopeView.Factory _ropeFactory = null!;
    private GridModel _gridModel = null!;
    private ICameraModel _cameraModel = null!;
    private GlobalErrorsModel _globalErrorsModel = null!;
    private PlayerModel _playerModel = null!;
    private IStorageManufactoreSaveModel _storageManufactoreSaveModel = null!;
    private UiStaticRepository? _uiStaticRepository;
    private CameraMouseInteractionView? _cameraMouseInteractionView;

    private readonly Dictionary<DadItemController, RopeInteractionItemController> _interactions = new();
    private List<RopeInteractionItemController>? _interactionItems;
    private List<CreatorSketchPointModel>? _draggedPoints;
    private List<CreatorSketchSidePointsModel>? _adjustedPoints;
    private RopeSketchView? _ropeSketchView;
    private RopeView _ropeViewOrigin = null!;
    private FlyingPromptView? _priceUi;

    public event Action<RopeType>? OnSetRope;

    public void Construct(DadItemsRepository dadItemsRepository, RopeSketchView.Factory ropeSketchFactory, RopeView.Factory ropeFactory,
        GridModel gridModel, ICameraModel cameraModel, GlobalErrorsModel globalErrorsModel, PlayerModel playerModel,
        IStorageManufactoreSaveModel storageManufactoreSaveModel, RopesStaticRepository ropesStaticRepository,
        UiStaticRepository? uiStaticRepository = null, CameraMouseInteractionView? cameraMouseInteractionView = null)
    {
        _dadItemsRepository = dadItemsRepository;
        _ropeSketchFactory = ropeSketchFactory;
        _ropeFactory = ropeFactory;
        _gridModel = gridModel;
        _cameraModel = cameraModel;
        _globalErrorsModel = globalErrorsModel;
        _playerModel = playerModel;
        _storageManufactoreSaveModel = storageManufactoreSaveModel;
        _uiStaticRepository = uiStaticRepository;
        _cameraMouseInteractionView = cameraMouseInteractionView;
        _ropeViewOrigin = ropesStaticRepository.Items[0];
    }

    public RopeType RopeType => _ropeViewOrigin.RopeType;

    public RopeView RopeViewOrigin => _ropeViewOrigin;

    /// <summary>The path of the running gesture as it stands.</summary>
    public IReadOnlyList<CreatorSketchSidePointsModel> AdjustedPoints =>
        (IReadOnlyList<CreatorSketchSidePointsModel>?)_adjustedPoints ?? Array.Empty<CreatorSketchSidePointsModel>();

    public RopeSketchView? Sketch => _ropeSketchView;

    public FlyingPromptView? PriceUi => _priceUi;

    public void Initialize()
    {
        OnShow += RopeCreatorController_OnShow;
        OnHide += RopeCreatorController_OnHide;
        OnStartDrag += RopeCreatorController_OnStartDrag;
        OnDrag += RopeCreatorController_OnDrag;
        OnEndDrag += RopeCreatorController_OnEndDrag;
        if (_cameraMouseInteractionView != null) _cameraMouseInteractionView.OnVoidMouseUp += CameraMouseInteractionView_OnVoidMouseUp;
    }

    public void Dispose()
    {
        OnShow -= RopeCreatorController_OnShow;
        OnHide -= RopeCreatorController_OnHide;
        OnStartDrag -= RopeCreatorController_OnStartDrag;
        OnDrag -= RopeCreatorController_OnDrag;
        OnEndDrag -= RopeCreatorController_OnEndDrag;
        if (_cameraMouseInteractionView != null) _cameraMouseInteractionView.OnVoidMouseUp -= CameraMouseInteractionView_OnVoidMouseUp;
    }

    public void SetRopeViewOrigin(RopeView origin)
    {
        _ropeViewOrigin = origin;
        OnSetRope?.Invoke(origin.RopeType);
        // The rope will be built of the new type: the tag shows what that one costs.
        if (_priceUi != null && _adjustedPoints is { Count: > 0 }) AdjustPriceUi();
    }

    // ---- parts that take taps ----

    internal void AddInteraction(RopeInteractionItemController interaction) => _interactions[interaction.Item] = interaction;

    internal void RemoveInteraction(DadItemController item)
    {
        if (!_interactions.Remove(item, out var interaction)) return;
        _interactionItems?.Remove(interaction);
    }

    public RopeInteractionItemController? GetInteraction(DadItemController item) => _interactions.GetValueOrDefault(item);

    private void HighlightAvailableItems(CranePartCategory category, bool on)
    {
        _interactionItems ??= new List<RopeInteractionItemController>();
        _dadItemsRepository.Go(category, item =>
        {
            var interaction = GetInteraction(item);
            if (interaction == null) return;
            if (interaction.IsActive != on) interaction.SetActive(on);
            if (on && !_interactionItems.Contains(interaction)) _interactionItems.Add(interaction);
        });
        if (!on) _interactionItems.Clear();
    }

    // ---- the gesture ----

    private void RopeCreatorController_OnShow()
    {
        if (_dadItemsRepository.Has(CranePartCategory.LiftingEngine)) HighlightAvailableItems(CranePartCategory.LiftingEngine, true);
        else _globalErrorsModel.Set(RopeMessages.NoLiftEngines);
    }

    private void RopeCreatorController_OnStartDrag(CreatorSketchPointModel point)
    {
        _draggedPoints ??= new List<CreatorSketchPointModel>();
        _adjustedPoints ??= new List<CreatorSketchSidePointsModel>();
        _ropeSketchView = _ropeSketchFactory.Create(new RopeSketchView.Settings(RopeType));
        var ropeCatch = point.DadItem != null ? GetInteraction(point.DadItem)?.RopeCatch.RopeCatchRb : null;
        if (ropeCatch != null) _ropeSketchView.SetStart(RopeAttachment.WorldPoint(ropeCatch, Vector2.Zero));
    }

    private void RopeCreatorController_OnDrag(CreatorSketchPointModel point)
    {
        _draggedPoints!.Add(new CreatorSketchSidePointsModel(point));
        if (_draggedPoints.Count == 1)
        {
            // From now on the rope goes over pulleys: the winches stop taking taps, every pulley (again) starts.
            HighlightAvailableItems(CranePartCategory.LiftingEngine, false);
            HighlightAvailableItems(CranePartCategory.RotatingWheel, true);
        }
        else
        {
            AdjustPath();
            AdjustPriceUi();
        }
        _ropeSketchView?.SetPoints(_adjustedPoints!);
    }

    private void RopeCreatorController_OnEndDrag()
    {
        if (!IsAbandoning) LayRope();
        _draggedPoints?.Clear();
        _adjustedPoints?.Clear();
        _interactionItems?.Clear();
        // A dropped gesture ends inside the hiding that dropped it.
        if (!IsAbandoning) Hide();
    }

    /// <summary>The gesture's end on empty space: the free end hangs there; pay and build, or say the money is short.</summary>
    private void LayRope()
    {
        if (_draggedPoints == null || _draggedPoints.Count == 0)
        {
            Log.Info(RopeMessages.TooFewPoints);
            return;
        }
        // A gesture of the winch alone still lays a rope: straight from the winch to where the player tapped.
        if (_adjustedPoints!.Count == 0) AdjustPath();
        var free = _gridModel.GetCell(_cameraModel.ScreenToWorldPoint(Input.MousePosition));
        _adjustedPoints.Add(new CreatorSketchSidePointsModel(free));
        float price = GetCurrentPrice();
        // The tag flies off showing the whole price, free end included: what was paid, or what was short.
        if (_priceUi != null) AdjustPriceUi();
        if (_playerModel.IsMoneyEnought(price))
        {
            var settings = BuildSettings();
            _storageManufactoreSaveModel.SaveWithMoney(() =>
            {
                _playerModel.SubMoney(price);
                _ropeFactory.Create(settings);
            });
        }
        else
        {
            _globalErrorsModel.Set(RopeMessages.NotEnoughMoney);
        }
    }

    private void RopeCreatorController_OnHide()
    {
        HighlightAvailableItems(CranePartCategory.LiftingEngine, false);
        HighlightAvailableItems(CranePartCategory.RotatingWheel, false);
        if (_ropeSketchView != null)
        {
            _ropeSketchView.Die();
            _ropeSketchView = null;
        }
        if (_priceUi != null)
        {
            _priceUi.OnClick -= PriceUi_OnClick;
            _priceUi.FlyOut();
            _priceUi = null;
        }
    }

    private void CameraMouseInteractionView_OnVoidMouseUp()
    {
        if (IsDrag) EndDrag();
        else if (IsVisible) Hide();
    }

    /// <summary>
    /// The rope's path from the tapped points. Where two parts in a row present different sides to the rope, it
    /// wraps round their corners: a quarter turn adds a point on the earlier part, a half turn one on each, a
    /// three-quarter turn one on the earlier part and the same point twice on the later one.
    /// </summary>
    private void AdjustPath()
    {
        var path = _adjustedPoints!;
        var points = _draggedPoints!;
        path.Clear();
        for (int i = 0; i < points.Count; i++)
        {
            var point = points[i];
            if (i > 0 && point.DadItem != null)
            {
                var previous = points[i - 1];
                var sideB = CreatorSketchSidePointsModel.ItemSide(previous.DadItem);
                var sideA = CreatorSketchSidePointsModel.ItemSide(point.DadItem);
                int turn = ContactsHelper.GetAngle(sideA, sideB);
                if (turn != 0)
                {
                    int s = Math.Sign(turn);
                    int count = Math.Abs(turn) / 90;
                    for (int k = 0; k < count; k++)
                    {
                        path.Add(k == 0
                            ? new CreatorSketchSidePointsModel(previous, ContactsHelper.RotateContactSideType(sideB, -90 * s, false))
                            : new CreatorSketchSidePointsModel(point, ContactsHelper.RotateContactSideType(sideA, 90 * s, false)));
                    }
                }
            }
            path.Add(new CreatorSketchSidePointsModel(point));
        }
    }

    public float GetCurrentPrice()
    {
        var path = AdjustedPoints;
        var cells = new Vector2Int[path.Count];
        for (int i = 0; i < cells.Length; i++) cells[i] = path[i].Corner;
        return RopeController.GetPrice(cells, _ropeViewOrigin.InitPrice);
    }

    private void AdjustPriceUi()
    {
        if (_priceUi == null)
        {
            _priceUi = _uiStaticRepository?.Instantiate<FlyingPromptView>(
                new FlyingPromptView.Settings { Delay = -1, Width = PriceTagWidth }, UiLocation.World);
            if (_priceUi == null) return;
            _priceUi.SetWordWrapping(false);
            _priceUi.OnClick += PriceUi_OnClick;
        }
        _priceUi.SetMsg(ConfigModel.Money.FormatMoney2(GetCurrentPrice()));
        var last = _adjustedPoints![^1];
        _priceUi.Reposition(_gridModel.GetCellWorldEdgeCenter(last.Corner, last.ContactSideType) + PriceOffset);
    }

    /// <summary>The tag's close button drops the gesture (the tag is already on its way out).</summary>
    private void PriceUi_OnClick()
    {
        if (_priceUi != null) _priceUi.OnClick -= PriceUi_OnClick;
        _priceUi = null;
        Hide();
    }

    private RopeInstaller.Settings BuildSettings()
    {
        var path = _adjustedPoints!;
        int n = path.Count;
        var cells = new Vector2Int[n];
        var sides = new ContactSideType[n];
        var items = new string?[n];
        for (int i = 0; i < n; i++)
        {
            cells[i] = path[i].Corner;
            // The free end hangs; its side only places its point on the cell's left edge.
            sides[i] = i == n - 1 ? ContactSideType.Left : path[i].ContactSideType;
            items[i] = path[i].DadItem?.Id ?? "";
        }
        var engine = _draggedPoints![0].DadItem!;
        return new RopeInstaller.Settings
        {
            RopeType = RopeType,
            CellPoints = cells,
            ContactSideTypes = sides,
            PointItems = items,
            AttachTo = GetInteraction(engine)?.RopeCatch.RopeCatchRb,
            AttachToId = new SGuid(engine.Id),
            SceneType = SceneType.Manufacture,
        };
    }
}
