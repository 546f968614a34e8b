using Jibworks.Core.Types;
using Jibworks.Core.Values;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Particles;
using Jibworks.Engine.Platform;
using Jibworks.Engine.Timing;
using Jibworks.Sfx;

namespace Jibworks.Fx;

/// <summary>
/// A crane part blowing apart: a flash and a spray of painted shards sized by the load that broke it (its z), then
/// a string of bangs over the next seconds, each one heard and seen as a pop, while the wreck smokes. Bang i comes
/// i × d seconds after the first, d drawn from 0.1 … 0.5 for each bang, so the first is at once and the last within
/// 6.5 s; the systems run until the last has popped. Put back early, the bangs still pending are dropped. Pooled.
/// </summary>
public sealed partial class MalfunctionExplosionsFxView : APoolablePosForceFxView
{
    public const int MinBangs = 5;
    public const int MaxBangs = 14;
    public const float MinBangStep = 0.1f;
    public const float MaxBangStep = 0.5f;

    /// <summary>The systems each bang shows on: a spray of sparks and a flash.</summary>
    public const string PopsName = "Pops";
    public const string PopFlashName = "PopFlash";

    /// <summary>Sparks of one pop.</summary>
    public const int PopCount = 8;

    /// <summary>How long the last pop shows before the effect may end.</summary>
    private const float LastPopTime = 0.6f;

    private static readonly MinMaxFloat Init = new(2f, 3f);

    private readonly float[] _bangTimes = new float[MaxBangs];
    private readonly bool[] _banged = new bool[MaxBangs];
    private int _bangCount;
    private float _elapsed;
    private SfxController? _sfxController;
    private ParticleSystem? _pops;
    private ParticleSystem? _popFlash;
    private bool _popsLooked;

    public override MinMaxFloat EmissionInit => Init;

    public override float EmissionMax => 10f;

    /// <summary>Bangs still to come this spawn.</summary>
    public int PendingBangs
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _bangCount; i++)
                if (!_banged[i]) n++;
            return n;
        }
    }

    /// <summary>Seconds after the spawn at which each bang of this spawn comes.</summary>
    public ReadOnlySpan<float> BangTimes => _bangTimes.AsSpan(0, _bangCount);

    public void Construct(SfxController? sfxController = null) => _sfxController = sfxController;

    public override void OnSpawned(AFxView.Settings settings, IPool pool)
    {
        base.OnSpawned(settings, pool);
        _elapsed = 0f;
        _bangCount = GameRandom.Range(MinBangs, MaxBangs + 1);
        float last = 0f;
        for (int i = 0; i < _bangCount; i++)
        {
            float at = i * GameRandom.Range(MinBangStep, MaxBangStep);
            _bangTimes[i] = at;
            _banged[i] = false;
            last = MathF.Max(last, at);
        }
        // The wreck smokes and may pop until the last bang has shown.
        foreach (var ps in Pss) ps.Duration = last + LastPopTime;
    }

    public override void OnDespawned()
    {
        _bangCount = 0;
        base.OnDespawned();
    }

    protected override void Update()
    {
        if (!IsActive || _bangCount == 0) return;
        _elapsed += Time.DeltaTime;
        for (int i = 0; i < _bangCount; i++)
        {
            if (_banged[i] || _bangTimes[i] > _elapsed) continue;
            _banged[i] = true;
            Bang();
        }
    }

    private void Bang()
    {
        _sfxController?.Play(SfxType.Explosion, Transform.Position);
        if (!_popsLooked)
        {
            _pops = SceneObject.Find(PopsName)?.GetComponent<ParticleSystem>();
            _popFlash = SceneObject.Find(PopFlashName)?.GetComponent<ParticleSystem>();
            _popsLooked = true;
        }
        _pops?.Emit(PopCount);
        _popFlash?.Emit(1);
    }
}
