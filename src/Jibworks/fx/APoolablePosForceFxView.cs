using Jibworks.Core.Values;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Particles;

namespace Jibworks.Fx;

/// <summary>
/// A pooled burst whose size follows the strength of what caused it: the first burst of the root system throws
/// between |force| × <see cref="EmissionInit"/>.Min and |force| × <see cref="EmissionInit"/>.Max particles, each end
/// capped at <see cref="EmissionMax"/>. The other systems of the effect (flashes, dust) scale their first burst by
/// the same share of the cap, so a light knock is small all over and a zero force throws nothing at all.
/// </summary>
public abstract partial class APoolablePosForceFxView : APoolablePosFxView
{
    private ParticleBurst[]? _authored;

    /// <summary>Particles per unit of force.</summary>
    public abstract MinMaxFloat EmissionInit { get; }

    /// <summary>The most particles one burst throws.</summary>
    public abstract float EmissionMax { get; }

    /// <summary>The count range of the root's first burst for this spawn.</summary>
    public (int Min, int Max) BurstCount { get; private set; }

    /// <summary>The count range for a force of length <paramref name="force"/>.</summary>
    public (int Min, int Max) BurstCountFor(float force) =>
        ((int)MathF.Min(force * EmissionInit.Min, EmissionMax), (int)MathF.Min(force * EmissionInit.Max, EmissionMax));

    public override void OnSpawned(AFxView.Settings settings, IPool pool)
    {
        base.OnSpawned(settings, pool);
        float force = settings is Settings pushed ? pushed.Force.Length() : 0f;
        ScaleBursts(force);
    }

    private void ScaleBursts(float force)
    {
        var systems = Pss;
        _authored ??= AuthoredFirstBursts(systems);
        BurstCount = BurstCountFor(force);
        float share = EmissionMax > 0 ? BurstCount.Max / EmissionMax : 0f;
        for (int i = 0; i < systems.Length; i++)
        {
            var emission = systems[i].Emission;
            if (emission.BurstCount == 0) continue;
            if (systems[i] == MainPs)
            {
                emission.SetBurst(0, _authored[i].WithCount(BurstCount.Min, BurstCount.Max));
                continue;
            }
            var own = _authored[i];
            emission.SetBurst(0, own.WithCount((int)MathF.Round(own.MinCount * share), (int)MathF.Round(own.MaxCount * share)));
        }
    }

    private static ParticleBurst[] AuthoredFirstBursts(ParticleSystem[] systems)
    {
        var bursts = new ParticleBurst[systems.Length];
        for (int i = 0; i < systems.Length; i++)
            if (systems[i].Emission.BurstCount > 0) bursts[i] = systems[i].Emission.GetBurst(0);
        return bursts;
    }
}
