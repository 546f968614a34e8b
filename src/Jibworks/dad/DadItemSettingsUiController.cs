/*
 * Turns taps and panel commands into changes on one part. Construct must run first, since the
 * other methods use the fields it fills; the panels may be absent, and the edits work without
 * them. Edits that touch money hand the change to SaveWithMoney as a callback, while turning and
 * mirroring change the part first and then call SaveFromStage.
 */
using System.Numerics;
using Jibworks.Cameras;
using Jibworks.Core.Types;
using Jibworks.Dad.Interaction;
using Jibworks.Error;
using Jibworks.Player;
using Jibworks.Storage;

namespace Jibworks.Dad;

/// <summary>
/// A part's edits from its settings panel, with the money rules: removing refunds what the part is worth, each
/// step up costs the extent price and each step down refunds it; turning and mirroring are free. Every edit saves.
/// A tap on the part (not the end of a drag) toggles its panel.
/// </summary>
public sealed class DadItemSettingsUiController : CreatorInteractionsItemController, IMouseDownController, IMouseUpController
{
    private DadItemController _item = null!;
    private DadItemDragController _drag = null!;
    private HighlightModel _highlight = null!;
    private PlayerModel _player = null!;
    private GlobalErrorsModel _errors = null!;
    private IStorageManufactoreSaveModel _save = null!;
    private IDadItemSettingsPanels? _panels;
    private bool _canInteractOnDown;

    public void Construct(DadItemController item, DadItemDragController drag, HighlightModel highlight, PlayerModel player,
        GlobalErrorsModel errors, IStorageManufactoreSaveModel save, IDadItemSettingsPanels? panels = null)
    {
        _item = item;
        _drag = drag;
        _highlight = highlight;
        _player = player;
        _errors = errors;
        _save = save;
        _panels = panels;
    }

    public DadItemController Item => _item;

    public HighlightModel Highlight => _highlight;

    /// <summary>
    /// Remembered for the release, so a press made while interaction was barred does not toggle the
    /// panel if it becomes allowed before the button comes up.
    /// </summary>
    public void OnMouseDown(Vector3 mousePos) => _canInteractOnDown = CanInteract();

    public void OnMouseUp(Vector3 mousePos, MouseUpView tapper)
    {
        if (!_canInteractOnDown || !CanInteract() || _drag.IsOnDrag || _item.IsDying) return;
        _panels?.Toggle(this);
    }

    protected override void OnCreatorShow() => _panels?.Hide(this);

    public override void Dispose()
    {
        base.Dispose();
        _panels?.Forget(this);
    }

    public void Remove()
    {
        _panels?.Hide(this);
        _save.SaveWithMoney(() =>
        {
            // The refund is read from the part while it is still live, before Die.
            _player.AddMoney(_item.FullPrice);
            _item.Die(DeathReason.Silent);
        });
    }

    public bool ScaleMinus()
    {
        // Minus resizes the part itself and returns false at the smallest size or when the rules
        // refuse, so a refused step refunds nothing.
        if (_item.ScaleModel == null || !_item.ScaleModel.Minus()) return false;
        _save.SaveWithMoney(() => _player.AddMoney(_item.ExtentPrice));
        return true;
    }

    public bool ScalePlus()
    {
        if (_item.ScaleModel == null) return false;
        // Checked before Plus, because Plus resizes at once and nothing here would undo it.
        if (!_player.IsMoneyEnought(_item.ExtentPrice))
        {
            _errors.Set(DadMessages.NotEnoughMoney);
            return false;
        }
        // A step refused by the size limit or the rules ends here, uncharged and without a
        // message.
        if (!_item.ScaleModel.Plus()) return false;
        _save.SaveWithMoney(() => _player.SubMoney(_item.ExtentPrice));
        return true;
    }

    public void Rotate()
    {
        var rotate = GetModel<DadItemRotateModel>();
        // Parts that may not rotate have no such model, so nothing turns or is saved.
        if (rotate == null) return;
        rotate.Rotate();
        _save.SaveFromStage();
    }

    public void Mirror()
    {
        if (!_item.ActionPrinciplesModel.IsActionPrincipleApplied(ActionPrinciple.Mirror)) return;
        _item.MirrorModel.Mirror();
        _save.SaveFromStage();
    }
}
