using System.Numerics;
using Jibworks.Cameras;
using Jibworks.Core.Mvc;
using Jibworks.Creator;
using Jibworks.Dad;

namespace Jibworks.Rope;

/// <summary>
/// Makes a winch or pulley tappable while a rope is being laid: an active part blinks, and a tap on it gives
/// the rope creator a point on the part's rope cell.
/// </summary>
public sealed class RopeInteractionItemController : AController, IMouseUpController
{
    private readonly DadItemController _dadItemController;
    private readonly RopeCatchRigidbodyView _ropeCatchRigidbodyView;
    private readonly RopeCreatorController _ropeCreatorController;

    public RopeInteractionItemController(DadItemController dadItemController, RopeCatchRigidbodyView ropeCatchRigidbodyView,
        RopeCreatorController ropeCreatorController)
    {
        _dadItemController = dadItemController;
        _ropeCatchRigidbodyView = ropeCatchRigidbodyView;
        _ropeCreatorController = ropeCreatorController;
    }

    public DadItemController Item => _dadItemController;

    public RopeCatchRigidbodyView RopeCatch => _ropeCatchRigidbodyView;

    public bool IsActive { get; private set; }

    public void SetActive(bool isActive)
    {
        IsActive = isActive;
        _dadItemController.GetModel<HighlightModel>()?.SetHighlighted(isActive);
    }

    /// <summary>The point a tap on this part gives: the part's rope cell.</summary>
    public CreatorSketchPointModel Point() =>
        new(_dadItemController, _dadItemController.PosModel.CellPos + _ropeCatchRigidbodyView.ConnectionDisplace);

    public void OnMouseUp(Vector3 mousePos, MouseUpView tapper)
    {
        if (!IsActive || _dadItemController.IsDying) return;
        _ropeCreatorController.Drag(Point());
    }
}
