using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Dad.Rules;
using Jibworks.Engine.Composition;

namespace Jibworks.Dad;

/// <summary>
/// One live crane part in the garage. It joins the garage's registry when its composition is complete, passes
/// every change of its models on to <see cref="DadItemObserver"/>, and leaves on death.
/// </summary>
public sealed class DadItemController : ADeathController, IInitializable, IDisposable
{
    private DadItemsRepository _repository = null!;
    private DadItemObserver _observer = null!;
    private bool _subscribed;

    public DadItemInstaller.Settings Settings { get; private set; } = null!;

    /// <summary>The part's template view on its own object.</summary>
    public DadItemView View { get; private set; } = null!;

    public DadItemPosModel PosModel { get; private set; } = null!;
    public DadItemSizeModel SizeModel { get; private set; } = null!;
    public DadItemAngleModel AngleModel { get; private set; } = null!;
    public DadItemMirrorModel MirrorModel { get; private set; } = null!;
    public DadItemActionPrinciplesModel ActionPrinciplesModel { get; private set; } = null!;
    public RulesetModel Ruleset { get; private set; } = null!;
    public IDadItemScaleModel? ScaleModel { get; private set; }

    /// <summary>True from the first moment of its death: re-evaluations triggered by the death skip it.</summary>
    public bool IsDying { get; private set; }

    public void Construct(DadItemInstaller.Settings settings, DadItemView view, DadItemsRepository repository, DadItemObserver observer)
    {
        Settings = settings;
        View = view;
        _repository = repository;
        _observer = observer;
        PosModel = GetModel<DadItemPosModel>()!;
        SizeModel = GetModel<DadItemSizeModel>()!;
        AngleModel = GetModel<DadItemAngleModel>()!;
        MirrorModel = GetModel<DadItemMirrorModel>()!;
        ActionPrinciplesModel = GetModel<DadItemActionPrinciplesModel>()!;
        Ruleset = GetModel<RulesetModel>()!;
        ScaleModel = GetModel<IDadItemScaleModel>();
    }

    public string Id => GetModel<DadItemIdModel>()!.Id;

    public CranePartType CranePartType => Settings.DadItem.CranePartType;

    public CranePartCategory CranePartCategory => Settings.DadItem.CranePartCategory;

    public float InitPrice => View.InitPrice;

    public float ExtentPrice => View.ExtentPrice;

    /// <summary>What the part is worth as it stands: its price at the minimum size plus every step above it.</summary>
    public float FullPrice => ScaleModel == null
        ? InitPrice
        : InitPrice + ExtentPrice * (ScaleModel.WorkSize - View.MinSize);

    public void Initialize()
    {
        _observer.Create(this);
        _repository.Add(this);
        SizeModel.OnSizeChanged += OnSizeChanged;
        PosModel.OnCellChanged += OnCellChanged;
        if (ActionPrinciplesModel.IsActionPrincipleApplied(ActionPrinciple.Rotate)) AngleModel.OnAngleChanged += OnAngleChanged;
        if (ActionPrinciplesModel.IsActionPrincipleApplied(ActionPrinciple.Mirror)) MirrorModel.OnMirrored += OnMirrored;
        _subscribed = true;
    }

    public override void Die(DeathReason deathReason)
    {
        if (IsDead || IsDying) return;
        IsDying = true;
        _observer.Die(this);
        _repository.Remove(this);
        base.Die(deathReason);
    }

    /// <summary>The unit's composition goes with its object: a part dropped with the scene leaves quietly.</summary>
    public void Dispose()
    {
        if (!_subscribed) return;
        _subscribed = false;
        SizeModel.OnSizeChanged -= OnSizeChanged;
        PosModel.OnCellChanged -= OnCellChanged;
        AngleModel.OnAngleChanged -= OnAngleChanged;
        MirrorModel.OnMirrored -= OnMirrored;
        if (!IsDying) _repository.Remove(this);
    }

    private void OnSizeChanged(Engine.Mathematics.Vector2Int _) => _observer.SizeChange(this);
    private void OnCellChanged(Engine.Mathematics.Vector2Int _) => _observer.CellPosChange(this);
    private void OnAngleChanged(int _) => _observer.AngleChange(this);
    private void OnMirrored(bool _) => _observer.Mirror(this);

    public override string ToString() => $"{CranePartType} {PosModel?.CellPos}";
}
