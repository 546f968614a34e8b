using System.Numerics;
using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Stage.Maps;

namespace Jibworks.Ground;

/// <summary>
/// A ground switch in the stage: the pieces it decides between, its lever and its two lamps. The lamp of the side the
/// lever is on is lit; both blink while the crane stands at the switch.
/// </summary>
public sealed class GroundSwitchView : AView<GroundSwitchController>
{
    /// <summary>One ground piece on the switch: the lever position it belongs to and what the switch does to it.</summary>
    public sealed record GroundSwitchData(ContactSideType Side, GroundView GroundView, bool IsTriggerable, bool IsDefault);

    private GroundSwitchData[] _groundsSwitchData = Array.Empty<GroundSwitchData>();
    private SideLightView[] _sideLights = Array.Empty<SideLightView>();
    private GroundSwitchHandler _groundSwitchHandler = null!;

    public IReadOnlyList<GroundSwitchData> GroundsSwitchData => _groundsSwitchData;

    public IReadOnlyList<SideLightView> SideLights => _sideLights;

    public GroundSwitchHandler Handler => _groundSwitchHandler;

    public void Author(SideLightView[] sideLights, GroundSwitchHandler handler)
    {
        _sideLights = sideLights;
        _groundSwitchHandler = handler;
    }

    public void Construct(Settings settings)
    {
        var def = settings.Def;
        Transform.Position = new Vector3(def.LeverPosition, 0);
        _groundsSwitchData = settings.Grounds;
        // The area where the crane stands to use the switch, the lever at the middle of its bottom edge.
        if (SceneObject.GetComponent<Engine.Physics.BoxCollider2D>() is { } area)
        {
            area.Size = def.Area.Size;
            area.Offset = def.Area.Center - def.LeverPosition;
        }
    }

    protected override void Awake()
    {
        Controller.OnSwitch += Controller_OnSwitch;
        Controller.OnInTriggerArea += Controller_OnInTriggerArea;
    }

    protected override void OnDestroy()
    {
        if (Controller == null) return;
        Controller.OnSwitch -= Controller_OnSwitch;
        Controller.OnInTriggerArea -= Controller_OnInTriggerArea;
    }

    private void Controller_OnSwitch(ContactSideType side)
    {
        foreach (var light in _sideLights) light.SetActive(light.ContactSideType == side);
        _groundSwitchHandler.Switch(side);
    }

    private void Controller_OnInTriggerArea(bool inside)
    {
        foreach (var light in _sideLights) light.SetBlink(inside);
    }

    /// <summary>What a switch is made with: its place in the map and the ground pieces on it.</summary>
    public sealed class Settings
    {
        public Settings(GroundSwitchDef def, GroundSwitchData[] grounds)
        {
            Def = def;
            Grounds = grounds;
        }

        public GroundSwitchDef Def { get; }

        public GroundSwitchData[] Grounds { get; }
    }
}
