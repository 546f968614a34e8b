using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Dad;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Mathematics;
using Jibworks.Grid;

namespace Jibworks.Spring;

/// <summary>
/// One spring in the garage: registered while it lives, and gone (without a refund) when either of its parts
/// goes. Only its panel's remove button sells it back.
/// </summary>
public sealed class SpringSketchController : ADeathController, IInitializable, IDisposable
{
    private SpringSketchRepository _springSketchRepository = null!;
    private SpringsStaticRepository _springsStaticRepository = null!;
    private DadItemController? _from, _to;

    public SpringSketchInstaller.Settings Settings { get; private set; } = null!;

    public void Construct(SpringSketchInstaller.Settings settings, SpringSketchRepository springSketchRepository,
        SpringsStaticRepository springsStaticRepository)
    {
        Settings = settings;
        _springSketchRepository = springSketchRepository;
        _springsStaticRepository = springsStaticRepository;
        _springSketchRepository.Add(this);
    }

    public void Initialize()
    {
        OnDie += Self_OnDie;
        _from = Settings.From.DadItem;
        _to = Settings.To.DadItem;
        if (_from != null) _from.OnDie += Part_OnDie;
        if (_to != null) _to.OnDie += Part_OnDie;
    }

    public void Dispose()
    {
        OnDie -= Self_OnDie;
        if (_from != null) _from.OnDie -= Part_OnDie;
        if (_to != null) _to.OnDie -= Part_OnDie;
        _from = _to = null;
    }

    /// <summary>Price of a spring between two grid vertices: its length times the price per metre.</summary>
    public static float GetPrice(Vector2Int from, Vector2Int to, float initPrice)
    {
        float dx = to.X - from.X, dy = to.Y - from.Y;
        return GridModel.GetWorldLenStatic(MathF.Sqrt(dx * dx + dy * dy)) * initPrice;
    }

    public float GetPrice() =>
        GetPrice(Settings.From.Corner, Settings.To.Corner, _springsStaticRepository.Get(Settings.SpringType)?.InitPrice ?? 0f);

    private void Part_OnDie(DeathReason reason) => Die(DeathReason.Silent);

    private void Self_OnDie(DeathReason reason) => _springSketchRepository.Remove(this);
}
