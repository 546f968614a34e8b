using System.Numerics;
using Jibworks.Cameras;
using Jibworks.Creator;
using Jibworks.Creator.Ui;
using Jibworks.Core.Types;
using Jibworks.Dad;
using Jibworks.Dad.Interaction;
using Jibworks.Player;
using Jibworks.Storage;

namespace Jibworks.Spring;

/// <summary>
/// A garage spring's tap area and the decisions of its panel: a tap (when no creator owns taps) opens or closes
/// the panel; the remove button refunds the spring, removes it and saves. The garage's one rope and spring
/// panel closes it when another rope's or spring's opens.
/// </summary>
public sealed class SpringSketchSettingsUiController : CreatorInteractionsItemController, IMouseDownController, IMouseUpController, ISketchSettingsOwner
{
    // A touch counts only if it also began on the spring while taps were the spring's.
    private bool _canInteractOnDown;
    private CreatorSettingsPanels _panels = null!;
    private SpringSketchController _springSketchController = null!;
    private SpringSketchView _view = null!;
    private MouseUpView _area = null!;
    private HighlightModel _highlightModel = null!;
    private SpringSettingsUiObserver _observer = null!;
    private PlayerModel _playerModel = null!;
    private IStorageManufactoreSaveModel _saveModel = null!;

    public void Construct(SpringSketchController springSketchController, SpringSketchView view, MouseUpView area,
        HighlightModel highlightModel, SpringSettingsUiObserver observer, PlayerModel playerModel, IStorageManufactoreSaveModel saveModel,
        CreatorSettingsPanels panels)
    {
        _panels = panels;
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
    }

    public override void Dispose()
    {
        base.Dispose();
        HidePanel();
    }

    /// <summary>The panel stands at the middle of the spring.</summary>
    public Vector3 PanelWorldPosition => (_view.From + _view.To) * 0.5f;

    public void OnMouseDown(Vector3 mousePos) => _canInteractOnDown = CanInteract();

    public void OnMouseUp(Vector3 mousePos, MouseUpView tapper)
    {
        bool began = _canInteractOnDown;
        _canInteractOnDown = false;
        if (!began || !CanInteract() || _springSketchController.IsDead) return;
        if (IsPanelShown) HidePanel();
        else ShowPanel();
    }

    public void ShowPanel()
    {
        if (IsPanelShown) return;
        _panels.Show(this);
        IsPanelShown = true;
        _observer.Show(_springSketchController);
        _highlightModel.SetHighlighted(true);
    }

    public void HidePanel()
    {
        if (!IsPanelShown) return;
        _panels.Hide(this);
        OnPanelClosed();
    }

    public void OnPanelClosed()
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
}
