using Jibworks.Core.Mvc;
using Jibworks.CranePart;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;

namespace Jibworks.Crane;

/// <summary>
/// Tints every part of the crane by its strain while the stress view is on (ropes and springs tint themselves
/// from the same model). Off, it does nothing at all and the parts have their own colours back.
/// </summary>
public sealed class CraneStressView : Behaviour, IView
{
    private readonly List<(CranePartStrengthController Strength, SpriteRenderer[] Sprites)> _parts = new(16);
    private CraneController _crane = null!;
    private StressViewModel? _stress;

    public void Construct(CraneController crane, StressViewModel? stress = null)
    {
        _crane = crane;
        _stress = stress;
        if (_stress != null) _stress.OnSwitch += Stress_OnSwitch;
    }

    protected override void OnDestroy()
    {
        if (_stress != null) _stress.OnSwitch -= Stress_OnSwitch;
    }

    private void Stress_OnSwitch(bool isOn)
    {
        if (isOn)
        {
            Gather();
            return;
        }
        foreach (var (_, sprites) in _parts)
            foreach (var sr in sprites)
                if (sr.IsAttached) sr.Color = Color.White;
    }

    private void Gather()
    {
        _parts.Clear();
        _crane.Generator.GoParts(part =>
        {
            var strength = part.Strength;
            if (strength == null) return;
            var sprites = new List<SpriteRenderer>();
            part.View.SceneObject.GetComponentsInChildren(sprites, includeInactive: true);
            _parts.Add((strength, sprites.ToArray()));
        });
    }

    protected override void LateUpdate()
    {
        if (_stress is not { IsOn: true }) return;
        foreach (var (strength, sprites) in _parts)
        {
            var color = _stress.ColorFor(strength.Tension);
            foreach (var sr in sprites)
                if (sr.IsAttached) sr.Color = color;
        }
    }
}
