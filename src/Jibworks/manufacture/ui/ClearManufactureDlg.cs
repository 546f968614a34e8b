using Jibworks.Engine.Ui;
using Jibworks.Ui;

namespace Jibworks.Manufacture.Ui;

/// <summary>Asks before the Clear button empties the garage; confirmed, every part, rope and spring is sold back.</summary>
public sealed class ClearManufactureDlg : DlgView
{
    private Button _confirmBtn = null!;
    private Button _backBtn = null!;

    public void Author(Button confirmBtn, Button backBtn)
    {
        _confirmBtn = confirmBtn;
        _backBtn = backBtn;
    }

    public Button ConfirmBtn => _confirmBtn;

    public void Construct(ManufactureClearRefundModel clear)
    {
        _backBtn.OnClick += () => Hide(false);
        _confirmBtn.OnClick += () =>
        {
            Hide(false);
            clear.ClearAndRefund();
        };
    }
}
