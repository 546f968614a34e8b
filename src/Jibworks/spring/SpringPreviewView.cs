using System.Numerics;
using Jibworks.Cameras;
using Jibworks.Core.Config;
using Jibworks.Engine.Core;
using Jibworks.Engine.Input;
using Jibworks.Engine.Mathematics;
using Jibworks.Engine.Rendering;
using Jibworks.Grid;
using Jibworks.Core.Types;
using Jibworks.Ui;
using Jibworks.Ui.Templates;

namespace Jibworks.Spring;

/// <summary>
/// While a spring is being laid: a see-through coil from its first corner to the corner under the pointer, and a
/// price tag over it with what that spring would cost, so the price is known before the second tap pays it.
/// </summary>
public sealed partial class SpringPreviewView : Behaviour
{
    private static readonly Vector3 PriceOffset = new(0, 0.8f, 0);

    // The price tag's text is 2.5 world units wide.
    private const float PriceTagWidth = 2.5f / FlyingPromptTemplate.WorldUnitsPerPixel;

    private Settings _settings = null!;
    private GridModel _grid = null!;
    private ICameraModel _camera = null!;
    private UiStaticRepository? _ui;
    private float _initPrice;
    private LineRenderer? _lr;
    private Vector2Int _to = new(int.MinValue, int.MinValue);

    public LineRenderer Lr => _lr ??= SceneObject.GetComponent<LineRenderer>()!;

    /// <summary>The corner the coil runs to now.</summary>
    public Vector2Int To => _to;

    /// <summary>What a spring to <see cref="To"/> would cost.</summary>
    public float Price { get; private set; }

    public FlyingPromptView? PriceUi { get; private set; }

    /// <summary>Raised when the price tag's close button is pressed.</summary>
    public event Action? OnCloseTag;

    public void Construct(Settings settings, GridModel grid, ICameraModel camera, SpringsStaticRepository springs,
        UiStaticRepository? ui = null)
    {
        _settings = settings;
        _grid = grid;
        _camera = camera;
        _ui = ui;
        var origin = springs.Get(settings.SpringType);
        _initPrice = origin?.InitPrice ?? 0f;
        if (origin != null)
        {
            Lr.Texture = origin.Lr.Texture;
            Lr.TextureMode = origin.Lr.TextureMode;
            Lr.WidthMultiplier = origin.Lr.WidthMultiplier;
        }
        Lr.PositionCount = 2;
        var from = _grid.GetWorldPos(settings.From);
        Lr.SetPosition(0, from);
        Lr.SetPosition(1, from);
    }

    protected override void Update() => Follow(Input.MousePosition);

    /// <summary>Run the coil to the grid corner nearest <paramref name="screen"/> (markers sit on corners).</summary>
    public void Follow(Vector3 screen)
    {
        var world = _camera.ScreenToWorldPoint(screen);
        float half = ConfigModel.Grid.CellSize * 0.5f;
        RunTo(_grid.GetCell(world + new Vector3(half, half, 0)));
    }

    /// <summary>Run the coil to <paramref name="to"/> and price that spring.</summary>
    public void RunTo(Vector2Int to)
    {
        if (to == _to) return;
        _to = to;
        Lr.SetPosition(1, _grid.GetWorldPos(to));
        Price = SpringSketchController.GetPrice(_settings.From, to, _initPrice);
        ShowPrice();
    }

    private void ShowPrice()
    {
        if (PriceUi == null)
        {
            PriceUi = _ui?.Instantiate<FlyingPromptView>(new FlyingPromptView.Settings { Delay = -1, Width = PriceTagWidth }, UiLocation.World);
            if (PriceUi == null) return;
            PriceUi.SetWordWrapping(false);
            PriceUi.OnClick += PriceUi_OnClick;
        }
        PriceUi.SetMsg(ConfigModel.Money.FormatMoney2(Price));
        // Over the corner the coil runs to, as a rope's tag stands over its last point: the coil stays in view.
        PriceUi.Reposition(_grid.GetWorldPos(_to) + PriceOffset);
    }

    /// <summary>The gesture is over: the tag flies off showing the last price, the coil goes.</summary>
    public void Finish()
    {
        if (PriceUi != null)
        {
            PriceUi.OnClick -= PriceUi_OnClick;
            PriceUi.FlyOut();
            PriceUi = null;
        }
        SceneObject.Destroy(SceneObject);
    }

    private void PriceUi_OnClick()
    {
        if (PriceUi != null) PriceUi.OnClick -= PriceUi_OnClick;
        PriceUi = null;
        OnCloseTag?.Invoke();
    }
}
