/*
 * Keeps one due time per weld against a shared clock: Start sizes the list from Welds, which must
 * therefore be set before it runs, and Update hands due welds to Factory.
 */
using Jibworks.Engine.Core;
using Jibworks.Engine.Timing;
using Jibworks.Fx;

namespace Jibworks.Desktop.Dev;

/// <summary>Starts each of its welds every <see cref="Period"/> seconds, the n-th one n × <see cref="Stagger"/> late.</summary>
internal sealed class DevWelder : Behaviour
{
    private float _clock;
    private float[] _next = Array.Empty<float>();

    public WeldFxView.Factory? Factory { get; set; }

    public WeldFxView.Settings[] Welds { get; set; } = Array.Empty<WeldFxView.Settings>();

    public float Period { get; set; } = 3f;

    public float Stagger { get; set; } = 0.35f;

    protected override void Start()
    {
        _next = new float[Welds.Length];
        for (int i = 0; i < _next.Length; i++) _next[i] = i * Stagger;
    }

    protected override void Update()
    {
        _clock += Time.DeltaTime;
        for (int i = 0; i < _next.Length; i++)
        {
            if (_clock < _next[i]) continue;
            // Stepping from the due time rather than the clock stops frame lateness adding up: by
            // default weld 2 falls due at 0.7, 3.7 and 6.7 s.
            _next[i] += Period;
            Factory?.Create(Welds[i]);
        }
    }
}
