/*
 * Keeps the balance text in step with the player's money. Author must supply the label first,
 * since Construct writes the current amount at once and then follows OnMoneyChange until
 * OnDestroy.
 */
using Jibworks.Core.Config;
using Jibworks.Engine.Core;
using Jibworks.Engine.Tweening;
using Jibworks.Engine.Ui;
using Jibworks.Player;

namespace Jibworks.Manufacture.Ui;

/// <summary>The player's balance in the corner; it shakes whenever the money changes.</summary>
public sealed class MoneyPanelManufactureUi : Behaviour
{
    private Text _moneyTxt = null!;
    private PlayerModel _player = null!;
    private Tween _shake;

    public void Author(Text moneyTxt) => _moneyTxt = moneyTxt;

    public string Shown => _moneyTxt.Value;

    public void Construct(PlayerModel player)
    {
        _player = player;
        player.OnMoneyChange += OnMoneyChange;
        _moneyTxt.Value = ConfigModel.Money.FormatMoney2(player.Money);
    }

    protected override void OnDestroy() => _player.OnMoneyChange -= OnMoneyChange;

    private void OnMoneyChange(float money)
    {
        _moneyTxt.Value = ConfigModel.Money.FormatMoney2(money);
        // The running shake is brought to its end first; otherwise a quick second change would
        // start from a half-shaken scale.
        _shake.Kill(complete: true);
        _shake = _moneyTxt.Transform.TweenShakeScale(1f, 0.5f, 10f, 90f);
    }
}
