/*
 * Opens the effects' preview scene on a test runtime, steps through its stations with the N key
 * and gathers the names of the effects that show live particles. The sound is recorded in place of
 * being played, so the explosion's bang can be checked as well.
 */
using Jibworks.Engine.Input;
using Jibworks.Engine.Particles;
using Jibworks.Fx;
using Jibworks.Fx.Preview;
using Jibworks.Tests.Harness;
using Jibworks.Tests.Sfx;

namespace Jibworks.Tests.Fx;

/// <summary>The effects' preview scene runs headless, every station playing, and steps through its stations by key.</summary>
public class FxPreviewSceneTests
{
    [Fact]
    public void Every_station_plays_and_the_keys_step_through_them()
    {
        var runtime = TestRuntime.Create();
        // Declared outside the try block, so the recording is still in place while the runtime
        // shuts down and is disposed after it.
        using var audio = RecordingAudio.Install();
        try
        {
            FxPreviewScene.Open(runtime);
            var camera = runtime.ActiveScene!.FindFirst<FxPreviewCamera>()!;
            var seen = new HashSet<string>();
            for (int station = 0; station < FxPreviewScene.Stations.Length; station++)
            {
                // The key is down for a single frame, so each pass makes one step. The first press
                // leads to station 0, so the index of the loop matches the station.
                runtime.RawInput.SetKey(Key.N, true);
                runtime.Run(1);
                runtime.RawInput.SetKey(Key.N, false);
                Assert.Equal(station, camera.Station);
                runtime.Run(50);
                var systems = new List<ParticleSystem>();
                runtime.ActiveScene!.FindAll(systems);
                // Only systems with live particles count, and each is credited to the effect view
                // above it in the scene.
                foreach (var ps in systems)
                    if (ps.ParticleCount > 0) seen.Add(ps.SceneObject.GetComponentInParent<AFxView>()!.Name);
            }

            // The names listed must all have been seen; further effects in the preview do not fail
            // the test.
            Assert.Superset(new HashSet<string>
            {
                "SparksFx", "WoodSparksFx", "PaperSparksFx", "BoxFragmentsFx", "MalfunctionSparksFx",
                "MalfunctionExplosionsFx", "DustSplashFx", "SandSplashFx", "WeldFx",
            }, seen);
            Assert.Contains(audio.OneShotNames, n => Jibworks.Sfx.SfxGlobalRepository.IsClipOf("Explosion", n));
        }
        finally
        {
            runtime.Shutdown();
        }
    }
}
