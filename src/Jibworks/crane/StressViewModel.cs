using Jibworks.Core.Mvc;
using Jibworks.Engine.Rendering;

namespace Jibworks.Crane;

/// <summary>
/// The stress view of a level: when on, every part, rope and spring of the crane is tinted by its load against its
/// strength, white through yellow to red. Off, ropes and springs keep their plain white-to-red warning and parts
/// their own colours.
/// </summary>
public sealed class StressViewModel : IModel
{
    public static readonly Color Yellow = new(1f, 0.86f, 0.2f, 1f);
    public static readonly Color Red = new(1f, 0.12f, 0.08f, 1f);

    public event Action<bool>? OnSwitch;

    public bool IsOn { get; private set; }

    public void Switch() => Set(!IsOn);

    public void Set(bool isOn)
    {
        if (isOn == IsOn) return;
        IsOn = isOn;
        OnSwitch?.Invoke(isOn);
    }

    /// <summary>The colour of a load fraction (0: none, 1: at its strength).</summary>
    public Color ColorFor(float fraction)
    {
        float f = Math.Clamp(fraction, 0f, 1f);
        if (!IsOn) return new Color(1f, 1f - f, 1f - f, 1f);
        return f < 0.5f ? Color.Lerp(Color.White, Yellow, f * 2f) : Color.Lerp(Yellow, Red, (f - 0.5f) * 2f);
    }
}
