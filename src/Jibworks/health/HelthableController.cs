using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Engine.Composition;
using Jibworks.Ui;
using Jibworks.Engine.Core;

namespace Jibworks.Health;

/// <summary>
/// Health of a thing in a level (cargo): hits take it away, and at nothing the thing dies by damage. A health of 0
/// in the template means the thing has none: it takes no damage and shows no bar.
/// </summary>
public sealed class HelthableController : AController, IInitializable
{
    private IDeathController _deathController = null!;
    private HelthableView _view = null!;
    private DiContainer? _container;
    private float _hp;
    private float _maxHp;

    public event Action<float>? OnHpChanged;

    public float Hp => _hp;

    public float HpPerc => _maxHp > 0 ? _hp / _maxHp : 0f;

    public bool IsHelthable { get; private set; }

    public void Construct(HelthableView view, IDeathController deathController, DiContainer? container = null)
    {
        _view = view;
        _deathController = deathController;
        _container = container;
        _hp = _maxHp = view.Hp;
        IsHelthable = view.Hp != 0;
    }

    public void Initialize()
    {
        if (!IsHelthable || _container?.Scene == null) return;
        _container.InstantiatePrefab(HelthBarPanelUiTemplate.Prefab, null, true, this, _deathController, _view.Transform);
    }

    public void Hit(float damage)
    {
        if (!IsHelthable || _deathController.IsDead) return;
        _hp = MathF.Max(_hp - damage, 0f);
        OnHpChanged?.Invoke(_hp);
        if (_hp <= 0) _deathController.Die(DeathReason.Natural);
    }

    public void Heal(float heal)
    {
        if (!IsHelthable || _deathController.IsDead) return;
        _hp = MathF.Min(_hp + heal, _maxHp);
        OnHpChanged?.Invoke(_hp);
    }
}
