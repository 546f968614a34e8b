/*
 * Keeps an optional scale within the shared limits and counts its changes in Version.
 */
namespace Jibworks.Engine.Ui;

/// <summary>One runtime's interface scale, as <see cref="UiScale"/> shows it.</summary>
public sealed class UiScaleSetting
{
    private float? _requested;

    public float? Requested
    {
        get => _requested;
        set
        {
            // NaN becomes null because Clamp would let it through; 3 is stored as 2.
            float? v = value is { } r ? (float.IsNaN(r) ? null : Math.Clamp(r, UiScale.Min, UiScale.Max)) : null;
            if (v == _requested) return;
            _requested = v;
            Version++;
        }
    }

    public int Version { get; private set; }

    public void Reset()
    {
        _requested = null;
        Version++;
    }
}
