/*
 * Animates the LineRenderer on its own object: Start looks it up once, and Update does nothing
 * when none was found.
 */
using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Timing;

namespace Jibworks.Desktop.Dev;

/// <summary>Rewrites every point of its line each frame, as a rope following its bones does.</summary>
internal sealed class DevWave : Behaviour
{
    private LineRenderer? _line;

    public Vector2 From { get; set; }
    public float Length { get; set; } = 4f;
    public float Phase { get; set; }

    protected override void Start() => _line = GetComponent<LineRenderer>();

    protected override void Update()
    {
        if (_line == null) return;
        int n = _line.PositionCount;
        float t = Time.Now * 2f + Phase;
        for (int i = 0; i < n; i++)
        {
            float f = i / (n - 1f);
            // The first sine sags the middle by 0.8 and vanishes at both ends; the second ripples
            // by up to 0.15, ends included.
            _line.SetPosition(i, From + new Vector2(f * Length, -MathF.Sin(f * MathF.PI) * 0.8f + 0.15f * MathF.Sin(t + f * 8f)));
        }
    }
}
