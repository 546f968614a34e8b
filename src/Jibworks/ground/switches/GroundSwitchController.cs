using System.Numerics;
using Jibworks.Cameras;
using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Crane;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Physics;
using Jibworks.Error;

namespace Jibworks.Ground;

/// <summary>
/// A ground switch: its lever decides which of its pieces the crane drives on, the other letting it through. Tapping
/// the lever turns it over, unless the piece that would turn solid is where the crane stands: that would close the
/// ground around the crane, so the switch refuses and says so. While the crane is at the switch the pieces of the
/// lever's side blink.
/// </summary>
public sealed class GroundSwitchController : ITriggerController, IMouseUpController, IInitializable
{
    public const string BlockedMsg = "Move from trigger zone - so it can switch and don't destroy your Crane";

    private readonly GroundSwitchView _groundSwitchView;
    private readonly CraneController? _craneView;
    private readonly GlobalErrorsModel? _globalErrorsModel;
    private ContactSideType _selectedSide;
    private bool _isOnSwitchArea;

    public GroundSwitchController(GroundSwitchView groundSwitchView, CraneController? craneView = null, GlobalErrorsModel? globalErrorsModel = null)
    {
        _groundSwitchView = groundSwitchView;
        _craneView = craneView;
        _globalErrorsModel = globalErrorsModel;
    }

    public event Action<ContactSideType>? OnSwitch;
    public event Action<bool>? OnInTriggerArea;

    public ContactSideType SelectedSide => _selectedSide;

    public bool IsOnSwitchArea => _isOnSwitchArea;

    public void Initialize()
    {
        foreach (var data in _groundSwitchView.GroundsSwitchData)
        {
            if (!data.IsDefault) continue;
            SwitchSide(data.Side, withSelection: false);
            return;
        }
    }

    public void OnTriggerEnter(Collider2D collision)
    {
        if (collision.SceneObject.GetComponent<CraneBoundsView>() == null) return;
        _isOnSwitchArea = true;
        foreach (var data in _groundSwitchView.GroundsSwitchData) data.GroundView.SetSelected(data.Side == _selectedSide);
        OnInTriggerArea?.Invoke(true);
    }

    public void OnTriggerExit(Collider2D collision)
    {
        if (collision.SceneObject.GetComponent<CraneBoundsView>() == null) return;
        _isOnSwitchArea = false;
        foreach (var data in _groundSwitchView.GroundsSwitchData) data.GroundView.SetSelected(false);
        OnInTriggerArea?.Invoke(false);
    }

    public void OnMouseUp(Vector3 mousePos, MouseUpView tapper) =>
        SwitchSide(_selectedSide == ContactSideType.Bottom ? ContactSideType.Top : ContactSideType.Bottom, _isOnSwitchArea);

    /// <summary>Turn the lever to <paramref name="side"/>; false when the crane stands in the way.</summary>
    public bool SwitchSide(ContactSideType side, bool withSelection)
    {
        var blocking = CraneStandsIn(side);
        if (blocking != null)
        {
            _globalErrorsModel?.Set(BlockedMsg);
            blocking.SetSelected(true, isError: true);
            return false;
        }
        _selectedSide = side;
        foreach (var data in _groundSwitchView.GroundsSwitchData)
        {
            if (withSelection) data.GroundView.SetSelected(data.Side == side);
            if (data.IsTriggerable) data.GroundView.SetIsTrigger(data.Side != side);
        }
        OnSwitch?.Invoke(side);
        return true;
    }

    /// <summary>The piece that would turn solid on <paramref name="side"/> where the crane's bounds are; null when none.</summary>
    private GroundView? CraneStandsIn(ContactSideType side)
    {
        var bounds = _craneView?.View.SceneObject.GetComponentInChildren<CraneBoundsView>();
        if (bounds == null) return null;
        var box = bounds.Box;
        var t = bounds.Transform;
        var scale = t.LossyScale;
        var center = t.TransformPoint(box.Offset);
        var size = new Vector2(box.Size.X * MathF.Abs(scale.X), box.Size.Y * MathF.Abs(scale.Y));
        foreach (var data in _groundSwitchView.GroundsSwitchData)
        {
            if (!data.IsTriggerable || data.Side != side) continue;
            if (GroundOverlap.BoxOverlaps(data.GroundView.Outline, center, size, t.Rotation)) return data.GroundView;
        }
        return null;
    }
}
