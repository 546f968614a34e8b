using Jibworks.Core.Types;
using Jibworks.Error;
using Jibworks.Player;

namespace Jibworks.Crane;

/// <summary>
/// Laying the crane's ropes again, paid: the first reset of a level is free, then 1, 2, 3, 5, 7, 9 … dollars
/// (each later one 2 more than the one before).
/// </summary>
public sealed class CraneRopeResetController
{
    public const string NotEnoughMoneyMsg = "Not enough money. Try to earn more!";

    private readonly PlayerModel _playerModel;
    private readonly GlobalErrorsModel? _globalErrorsModel;
    private readonly CraneController _craneController;
    private int _resetsCnt;

    public CraneRopeResetController(PlayerModel playerModel, CraneController craneController, GlobalErrorsModel? globalErrorsModel = null)
    {
        _playerModel = playerModel;
        _craneController = craneController;
        _globalErrorsModel = globalErrorsModel;
    }

    public event Action<float>? OnResetPriceChange;

    public float ResetPrice { get; private set; }

    public int ResetsCnt => _resetsCnt;

    /// <summary>The price of the reset after <paramref name="resetsDone"/> resets.</summary>
    public static float PriceAfter(int resetsDone) => resetsDone == 0 ? 0f : (resetsDone - 1) + Math.Max(1, resetsDone - 2);

    public bool TryResetRope()
    {
        if (!_playerModel.IsMoneyEnought(ResetPrice))
        {
            _globalErrorsModel?.Set(ErrorType.NotEnoughMoney, NotEnoughMoneyMsg);
            return false;
        }
        _craneController.ResetRopes();
        _playerModel.SubMoney(ResetPrice);
        _resetsCnt++;
        ResetPrice = PriceAfter(_resetsCnt);
        OnResetPriceChange?.Invoke(ResetPrice);
        return true;
    }
}
