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
/// A garage spring's tap area and its panel decisions: the panel opens beside the spring's middle; the remove button
/// refunds the spring, removes it and saves.
/// </summary>
public sealed class SpringSketchSettingsUiController : ASketchSettingsUiController
{
    private SpringSketchController _springSketchController = null!;
    private SpringSketchView _view = null!;
    private MouseUpView _area = null!;
    private SpringSettingsUiObserver _observer = null!;
    private PlayerModel _playerModel = null!;
    private IStorageManufactoreSaveModel _saveModel = null!;

    public void Construct(SpringSketchController springSketchController, SpringSketchView view, MouseUpView area,
        SpringSettingsUiObserver observer, PlayerModel playerModel, IStorageManufactoreSaveModel saveModel)
    {
        _springSketchController = springSketchController;
        _view = view;
        _area = area;
        _observer = observer;
        _playerModel = playerModel;
        _saveModel = saveModel;
    }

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

    /// <summary>The panel opens beside the middle of the spring, clear of its coil.</summary>
    public override (Vector3 From, Vector3 To, float Width) PanelKeepClear => (_view.From, _view.To, _view.Lr.WidthMultiplier);

    protected override bool IsSketchDead => _springSketchController.IsDead;

    protected override void PanelShown() => _observer.Show(_springSketchController);

    protected override void PanelHidden() => _observer.Hide(_springSketchController);

    /// <summary>The panel's remove button: the only way a spring is sold back.</summary>
    public override void Remove()
    {
        HidePanel();
        _saveModel.SaveWithMoney(() =>
        {
            _playerModel.AddMoney(_springSketchController.GetPrice());
            _springSketchController.Die(DeathReason.Silent);
        });
    }
}
