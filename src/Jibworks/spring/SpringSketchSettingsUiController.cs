using System.Numerics;
using Jibworks.Cameras;
using Jibworks.Core.Types;
using Jibworks.Dad;
using Jibworks.Dad.Interaction;
using Jibworks.Player;
using Jibworks.Storage;

namespace Jibworks.Spring;

/// <summary>
/// A garage spring's tap area and the decisions of its panel: a tap (when no creator owns taps) opens or closes
/// the panel; the remove button refunds the spring, removes it and saves.
/// </summary>
public sealed class SpringSketchSettingsUiController : CreatorInteractionsItemController, IMouseUpController
{
    private SpringSketchController _springSketchController = null!;
    private SpringSketchView _view = null!;
    private MouseUpView _area = null!;
    private HighlightModel _highlightModel = null!;
    private SpringSettingsUiObserver _observer = null!;
    private PlayerModel _playerModel = null!;
    private IStorageManufactoreSaveModel _saveModel = null!;

    public void Construct(SpringSketchController springSketchController, SpringSketchView view, MouseUpView area,
        HighlightModel highlightModel, SpringSettingsUiObserver observer, PlayerModel playerModel, IStorageManufactoreSaveModel saveModel)
    {
        _springSketchController = springSketchController;
        _view = view;
        _area = area;
        _highlightModel = highlightModel;
        _observer = observer;
        _playerModel = playerModel;
        _saveModel = saveModel;
    }

    public bool IsPanelShown { get; private set; }

    public HighlightModel Highlight => _highlightModel;

    public MouseUpView Area => _area;

    public override void Initialize()
    {
        base.Initialize();
        // The area lies along the spring: as wide as the coil, as long as the spring.
        var from = _view.From;
        var to = _view.To;
        var d = to - from;
        var t = _area.Transform;
        t.LocalScale = new Vector3(_view.Lr.WidthMultiplier, MathF.Max(d.Length(), 0.01f), 1);
        t.LocalPosition = (from + to) * 0.5f;
        t.LocalRotation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI - 90f;
        _observer.OnShow += SpringSettingsUiObserver_OnShow;
    }

    public override void Dispose()
    {
        base.Dispose();
        _observer.OnShow -= SpringSettingsUiObserver_OnShow;
    }

    public void OnMouseUp(Vector3 mousePos, MouseUpView tapper)
    {
        if (!CanInteract() || _springSketchController.IsDead) return;
        if (IsPanelShown) HidePanel();
        else ShowPanel();
    }

    public void ShowPanel()
    {
        if (IsPanelShown) return;
        _observer.Show(_springSketchController);
        IsPanelShown = true;
        _highlightModel.SetHighlighted(true);
    }

    public void HidePanel()
    {
        if (!IsPanelShown) return;
        IsPanelShown = false;
        _observer.Hide(_springSketchController);
        _highlightModel.SetHighlighted(false);
    }

    /// <summary>The panel's remove button: the only way a spring is sold back.</summary>
    public void Remove()
    {
        HidePanel();
        _playerModel.AddMoney(_springSketchController.GetPrice());
        _springSketchController.Die(DeathReason.Silent);
        _saveModel.SaveFromStage();
    }

    protected override void OnCreatorShow() => HidePanel();

    // Another spring's panel opening closes this one.
    private void SpringSettingsUiObserver_OnShow(SpringSketchController other)
    {
        if (!ReferenceEquals(other, _springSketchController)) HidePanel();
    }
}
