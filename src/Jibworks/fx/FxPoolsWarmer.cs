/*
 * Collects the pooled effect factories and, in Initialize, has each one spawn and return its
 * units. FxsInstaller binds it NonLazy, so it is created without anything asking for it.
 */
using Jibworks.Engine.Composition;

namespace Jibworks.Fx;

/// <summary>Wakes every pooled effect once while the scene is being made, so the first bursts in play cost nothing.</summary>
public sealed class FxPoolsWarmer : IInitializable
{
    private readonly SparksFxView.Factory _sparks;
    private readonly WoodSparksFxView.Factory _woodSparks;
    private readonly PaperSparksFxView.Factory _paperSparks;
    private readonly BoxFragmentsFxView.Factory _boxFragments;
    private readonly MalfunctionExplosionsFxView.Factory _explosions;

    public FxPoolsWarmer(SparksFxView.Factory sparks, WoodSparksFxView.Factory woodSparks, PaperSparksFxView.Factory paperSparks,
        BoxFragmentsFxView.Factory boxFragments, MalfunctionExplosionsFxView.Factory explosions)
    {
        _sparks = sparks;
        _woodSparks = woodSparks;
        _paperSparks = paperSparks;
        _boxFragments = boxFragments;
        _explosions = explosions;
    }

    public void Initialize()
    {
        // Warm takes out the larger of InitialSize and FreeCount before returning any, so each
        // spawn gets a different unit; a count of zero does nothing.
        _sparks.Warm();
        _woodSparks.Warm();
        _paperSparks.Warm();
        _boxFragments.Warm();
        _explosions.Warm();
    }
}
