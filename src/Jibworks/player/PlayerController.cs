/*
 * Plays a sound on each money change and, in cinematic mode, raises a low balance to 2000. Dispose
 * ends the subscription made in the constructor; without it the model would go on calling this
 * controller.
 */
using Jibworks.Core.Config;
using Jibworks.Core.Types;
using Jibworks.Engine.Rendering;
using Jibworks.Sfx;

namespace Jibworks.Player;

/// <summary>Rings the money sound on every change of money, gains and spendings alike.</summary>
public sealed class PlayerController : IDisposable
{
    private readonly PlayerModel _playerModel;
    private readonly SfxController? _sfxController;

    public PlayerController(PlayerModel playerModel, SfxController? sfxController = null)
    {
        _playerModel = playerModel;
        _sfxController = sfxController;
        _playerModel.OnMoneyChange += PlayerModel_OnMoneyChange;
        // Adds just the shortfall: with 500 held, 1500. The subscription is already in place, so
        // this rings too.
        if (ConfigModel.CINEMATIC_MODE && _playerModel.Money < 2000)
            _playerModel.AddMoney(2000 - _playerModel.Money);
    }

    private void PlayerModel_OnMoneyChange(float money) => _sfxController?.Play(SfxType.MoneyDing);

    public void Dispose() => _playerModel.OnMoneyChange -= PlayerModel_OnMoneyChange;
}
