using Jibworks.Cameras;
using Jibworks.Core.Types;
using Jibworks.Creator;
using Jibworks.Dad;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Mathematics;
using Jibworks.Error;
using Jibworks.Player;
using Jibworks.Storage;

namespace Jibworks.Spring;

/// <summary>
/// Laying a spring in the garage: markers on the free vertices of every part that takes springs, a tap on one,
/// a tap on a marker of another part, then the spring is priced by its length, paid and saved. The first corner
/// stays marked until the spring is laid (a second tap on it lets it go), and a see-through coil with a price tag
/// runs from it to the pointer, so the price shows before it is paid.
/// </summary>
public sealed partial class SpringCreatorController : CreatorController, IInitializable, IDisposable
{
    private static readonly Vector2Int[] _NEIGHBOR_DETECT = { new(0, 0), new(0, 1), new(1, 1), new(1, 0) };

    private SpringInteractionPointView.Factory _interactionPointFactory = null!;
    private SpringSketchView.Factory _springSketchFactory = null!;
    private SpringPreviewView.Factory? _previewFactory;
    private DadItemsRepository _dadItemsRepository = null!;
    private PlayerModel _playerModel = null!;
    private IStorageManufactoreSaveModel _storageManufactoreSaveModel = null!;
    private SpringsStaticRepository _springsStaticRepository = null!;
    private GlobalErrorsModel _globalErrorsModel = null!;
    private CameraMouseInteractionView? _cameraMouseInteractionView;

    private readonly List<ItemCorners> _itemCorners = new();
    private readonly List<SpringInteractionPointView> _springInteractionPointViews = new();
    private CreatorSketchPointModel? _startPoint, _endPoint;
    private SpringPreviewView? _preview;
    private SpringType _springType;

    public event Action<SpringType>? OnSetSpring;

    public void Construct(SpringInteractionPointView.Factory interactionPointFactory, SpringSketchView.Factory springSketchFactory,
        DadItemsRepository dadItemsRepository, PlayerModel playerModel, IStorageManufactoreSaveModel storageManufactoreSaveModel,
        SpringsStaticRepository springsStaticRepository, GlobalErrorsModel globalErrorsModel,
        CameraMouseInteractionView? cameraMouseInteractionView = null, SpringPreviewView.Factory? previewFactory = null)
    {
        _previewFactory = previewFactory;
        _interactionPointFactory = interactionPointFactory;
        _springSketchFactory = springSketchFactory;
        _dadItemsRepository = dadItemsRepository;
        _playerModel = playerModel;
        _storageManufactoreSaveModel = storageManufactoreSaveModel;
        _springsStaticRepository = springsStaticRepository;
        _globalErrorsModel = globalErrorsModel;
        _cameraMouseInteractionView = cameraMouseInteractionView;
        _springType = springsStaticRepository.Items.Length > 0 ? springsStaticRepository.Items[0].SpringType : SpringType.Undefined;
    }

    public SpringType SpringType => _springType;

    public IReadOnlyList<SpringInteractionPointView> Markers => _springInteractionPointViews;

    /// <summary>The spring's first corner while one is chosen.</summary>
    public CreatorSketchPointModel? StartPoint => _startPoint;

    /// <summary>The coil and price of the spring being laid, once its first corner is chosen.</summary>
    public SpringPreviewView? Preview => _preview;

    public void Initialize()
    {
        OnShow += SpringCreatorController_OnShow;
        OnHide += SpringCreatorController_OnHide;
        OnDrag += SpringCreatorController_OnDrag;
        OnEndDrag += SpringCreatorController_OnEndDrag;
        if (_cameraMouseInteractionView != null) _cameraMouseInteractionView.OnVoidMouseUp += CameraMouseInteractionView_OnVoidMouseUp;
    }

    public void Dispose()
    {
        OnShow -= SpringCreatorController_OnShow;
        OnHide -= SpringCreatorController_OnHide;
        OnDrag -= SpringCreatorController_OnDrag;
        OnEndDrag -= SpringCreatorController_OnEndDrag;
        if (_cameraMouseInteractionView != null) _cameraMouseInteractionView.OnVoidMouseUp -= CameraMouseInteractionView_OnVoidMouseUp;
    }

    internal void SetSpringType(SpringType springType)
    {
        _springType = springType;
        OnSetSpring?.Invoke(springType);
    }

    private void SpringCreatorController_OnShow() => GenerateInteractionPoints();

    /// <summary>A marker on every vertex of every spring part, except the vertices two such parts share.</summary>
    private void GenerateInteractionPoints()
    {
        foreach (var item in _dadItemsRepository.Items)
        {
            if (item.IsDying || !SpringCapable.Is(item)) continue;
            var entry = new ItemCorners(item);
            var pos = item.PosModel.CellPos;
            var size = item.SizeModel.Size;
            for (int x = 0; x < size.X; x++)
                for (int y = 0; y < size.Y; y++)
                    foreach (var offset in _NEIGHBOR_DETECT)
                    {
                        var vertex = new Vector2Int(pos.X + x, pos.Y + y) + offset;
                        if (!entry.Corners.Contains(vertex)) entry.Corners.Add(vertex);
                    }
            _itemCorners.Add(entry);
        }

        var shared = new HashSet<Vector2Int>();
        for (int i = 0; i < _itemCorners.Count; i++)
            for (int j = 0; j < _itemCorners.Count; j++)
            {
                if (i == j) continue;
                foreach (var v in _itemCorners[i].Corners)
                    if (_itemCorners[j].Corners.Contains(v)) shared.Add(v);
            }

        foreach (var entry in _itemCorners)
            foreach (var vertex in entry.Corners)
            {
                if (shared.Contains(vertex)) continue;
                var point = new CreatorSketchPointModel(entry.DadItem, vertex);
                var marker = _interactionPointFactory.Create(new SpringInteractionPointView.Settings(point));
                // Named by its corner, so a script can tap it ("@SpringPoint_18_13").
                marker.SceneObject.Name = $"SpringPoint_{vertex.X}_{vertex.Y}";
                _springInteractionPointViews.Add(marker);
            }
        _itemCorners.Clear();
    }

    private void SpringCreatorController_OnDrag(CreatorSketchPointModel point)
    {
        if (_startPoint == null)
        {
            SetStart(point);
            return;
        }
        // The first corner tapped again is let go: the next tap chooses it afresh.
        if (ReferenceEquals(point, _startPoint))
        {
            SetStart(null);
            return;
        }
        // A second vertex of the same part is no spring.
        if (ReferenceEquals(point.DadItem, _startPoint.DadItem)) return;
        _endPoint = point;
        EndDrag();
    }

    private void SetStart(CreatorSketchPointModel? point)
    {
        if (_startPoint != null) MarkerOf(_startPoint)?.SetSelected(false);
        EndPreview();
        _startPoint = point;
        if (point == null) return;
        MarkerOf(point)?.SetSelected(true);
        _preview = _previewFactory?.Create(new SpringPreviewView.Settings(point.Corner, _springType));
        if (_preview != null) _preview.OnCloseTag += Preview_OnCloseTag;
    }

    private SpringInteractionPointView? MarkerOf(CreatorSketchPointModel point)
    {
        foreach (var marker in _springInteractionPointViews)
            if (ReferenceEquals(marker.CreatorPointModel, point)) return marker;
        return null;
    }

    private void EndPreview()
    {
        if (_preview == null) return;
        _preview.OnCloseTag -= Preview_OnCloseTag;
        // The tag shows what is paid when the spring is laid.
        if (_endPoint != null && !IsAbandoning) _preview.RunTo(_endPoint.Corner);
        _preview.Finish();
        _preview = null;
    }

    // The tag's close button drops the spring being laid, as a rope's does.
    private void Preview_OnCloseTag() => Hide();

    private void SpringCreatorController_OnEndDrag()
    {
        if (!IsAbandoning && _startPoint != null && _endPoint != null)
        {
            float price = SpringSketchController.GetPrice(_startPoint.Corner, _endPoint.Corner,
                _springsStaticRepository.Get(_springType)?.InitPrice ?? 0f);
            if (_playerModel.IsMoneyEnought(price))
            {
                var start = _startPoint;
                var end = _endPoint;
                _storageManufactoreSaveModel.SaveWithMoney(() =>
                {
                    _playerModel.SubMoney(price);
                    _springSketchFactory.Create(new SpringSketchInstaller.Settings(start, end, _springType));
                });
            }
            else
            {
                _globalErrorsModel.Set(SpringMessages.NotEnoughMoney);
            }
        }
        SetStart(null);
        _endPoint = null;
        if (!IsAbandoning) Hide();
    }

    private void SpringCreatorController_OnHide()
    {
        SetStart(null);
        foreach (var marker in _springInteractionPointViews) marker.Die();
        _springInteractionPointViews.Clear();
        _itemCorners.Clear();
        _startPoint = _endPoint = null;
    }

    private void CameraMouseInteractionView_OnVoidMouseUp()
    {
        if (IsVisible) Hide();
    }
}
