using System.Numerics;
using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Engine.Ui;

namespace Jibworks.Health;

/// <summary>
/// A small health bar over a thing in the level, following it, shown once the thing has taken damage (a row of
/// full bars over every crate only hides the crates); it goes with the thing.
/// </summary>
public sealed class HelthBarPanelUi : Behaviour
{
    private Slider _hpSlider = null!;
    private HelthableController _health = null!;
    private IDeathController _death = null!;
    private Transform _itemTr = null!;

    public void Author(Slider hpSlider) => _hpSlider = hpSlider;

    public void Construct(HelthableController health, IDeathController death, Transform itemTr)
    {
        _health = health;
        _death = death;
        _itemTr = itemTr;
        _hpSlider.Value = health.HpPerc;
        SceneObject.SetActive(health.HpPerc < 1f);
        _health.OnHpChanged += Health_OnHpChanged;
        _death.OnDie += Death_OnDie;
        Follow();
    }

    public float Value => _hpSlider.Value;

    protected override void LateUpdate() => Follow();

    public bool IsShown => SceneObject.ActiveSelf;

    protected override void OnDestroy()
    {
        if (_health != null) _health.OnHpChanged -= Health_OnHpChanged;
        if (_death != null) _death.OnDie -= Death_OnDie;
    }

    private void Health_OnHpChanged(float hp)
    {
        _hpSlider.Value = _health.HpPerc;
        if (!SceneObject.ActiveSelf && _health.HpPerc < 1f) SceneObject.SetActive(true);
    }

    private void Death_OnDie(DeathReason reason) => SceneObject.Destroy(SceneObject);

    private void Follow()
    {
        if (_itemTr.SceneObject.IsDestroyed) return;
        Transform.Position = _itemTr.Position;
    }
}
