/*
 * Checks the welding glow from pool to scene and back, using a WeldGarage for each scene. A weld
 * is taken from the factory with Point or Edge settings, moves and emits for the configured live
 * time, then waits for its last sparks before it returns to the pool. The tests step time by
 * frames or seconds and read the weld's place, particles and pool state between steps. The sound
 * test also replaces the shared clip registry, which it must put back.
 */
using System.Numerics;
using Jibworks.Core.Config;
using Jibworks.Core.Types;
using Jibworks.Engine.Audio;
using Jibworks.Engine.Particles;
using Jibworks.Fx;

namespace Jibworks.Tests.Fx;

/// <summary>The garage's welding glow: its pool, its life of two seconds, and the way it moves over its contact.</summary>
public class WeldFxTests
{
    private static readonly Vector3 Contact = new(3f, 2f, 0f);

    /// <summary>
    /// To keeps its default here, since a point contact is given by From alone.
    /// </summary>
    private static WeldFxView.Settings Point(Vector3 at) => new() { ContactSurfaceType = ContactSurfaceType.Point, From = at };

    private static WeldFxView.Settings Edge(Vector3 from, Vector3 to) => new() { ContactSurfaceType = ContactSurfaceType.Edge, From = from, To = to };

    /// <summary>Longest a spark can outlive the emission (the template's longest lifetime), plus a frame.</summary>
    private static float SparkLife(WeldFxView weld) => weld.MainPs!.StartLifetime.Max + 1f / 60f;

    [Fact]
    public void The_garage_pool_holds_five_sleeping_welds_at_the_scene_root()
    {
        using var garage = new WeldGarage();

        Assert.Equal(FxsManufactureInstaller.WeldPoolSize, garage.Pool.FreeCount);
        Assert.Null(garage.Pool.Holder!.Transform.Parent);
        // Spares wait switched off beneath the holder, and a weld handed out must leave it for the
        // scene root, as checked below.
        Assert.All(garage.Pool.Holder.Transform.Children, c => Assert.False(c.SceneObject.ActiveSelf));

        var weld = garage.Factory.Create(Point(Contact));
        Assert.Null(weld.Transform.Parent);
        Assert.True(weld.IsActive);
    }

    [Theory]
    [InlineData(ContactSurfaceType.Point)]
    [InlineData(ContactSurfaceType.Edge)]
    public void A_weld_plays_for_its_live_time_then_goes_back_once_its_sparks_are_gone(ContactSurfaceType surface)
    {
        using var garage = new WeldGarage();
        var s = surface == ContactSurfaceType.Point ? Point(Contact) : Edge(Contact, Contact + Vector3.UnitX);
        float live = ConfigModel.Fx.Weld.LiveTime;

        var weld = garage.Factory.Create(s);
        // The checks straddle the end of the live time: 0.1 s before it the weld still emits, and
        // 0.15 s later, 0.05 s past it, emission is over but the weld remains active for the
        // sparks in flight.
        garage.Frames.Run(live - 0.1f);
        Assert.True(weld.IsActive);
        Assert.True(weld.IsPlaying);
        Assert.All(weld.GetComponentsInChildrenOf<ParticleSystem>(), ps => Assert.True(ps.IsEmitting, ps.Name));
        Assert.True(weld.MainPs!.ParticleCount > 0);

        garage.Frames.Run(0.15f);
        Assert.False(weld.IsPlaying);
        Assert.All(weld.GetComponentsInChildrenOf<ParticleSystem>(), ps => Assert.False(ps.IsEmitting, ps.Name));
        Assert.True(weld.IsActive, "sparks still out");

        // SparkLife covers the longest spark lifetime, so even a spark born in the last emitting
        // frame has died by the end of this run.
        garage.Frames.Run(SparkLife(weld));
        Assert.False(weld.IsActive);
        Assert.False(weld.SceneObject.ActiveSelf);
        // A returned weld holds no worker, so nothing moves it while it lies in the pool.
        Assert.Null(weld.Worker);
        Assert.Equal(FxsManufactureInstaller.WeldPoolSize, garage.Pool.FreeCount);
        Assert.Same(garage.Pool.Holder!.Transform, weld.Transform.Parent);
    }

    [Fact]
    public void A_weld_stopped_by_its_contact_goes_back_as_soon_as_its_sparks_are_gone()
    {
        using var garage = new WeldGarage();
        var weld = garage.Factory.Create(Point(Contact));
        // Half a second is well short of the live time, so the return checked below follows from
        // the stop and not from the weld running out.
        garage.Frames.Run(0.5f);

        weld.StopEmission();
        garage.Frames.Run(SparkLife(weld));

        Assert.False(weld.IsActive);
        Assert.Equal(FxsManufactureInstaller.WeldPoolSize, garage.Pool.FreeCount);
        // Its movement ended with it: the spare does not wander on in the pool.
        var putAwayAt = weld.Transform.Position;
        garage.Frames.Run(1f);
        Assert.Equal(putAwayAt, weld.Transform.Position);
    }

    [Fact]
    public void A_returned_weld_is_used_again_and_the_pool_grows_when_all_are_out()
    {
        using var garage = new WeldGarage();
        var first = garage.Factory.Create(Point(Contact));
        // Live time, then the longest spark, then a margin of 0.05 s: the weld must be back before
        // the next batch is taken.
        garage.Frames.Run(ConfigModel.Fx.Weld.LiveTime + SparkLife(first) + 0.05f);
        Assert.False(first.IsActive);

        // Six are asked of a pool of five, so the five spares, the returned weld among them, go
        // out and one more is made. ToList runs the creation once; without it each later check
        // would create new welds.
        var welds = Enumerable.Range(0, 6).Select(i => garage.Factory.Create(Point(new Vector3(i, 0, 0)))).ToList();

        Assert.Equal(6, welds.Distinct().Count());
        Assert.Contains(first, welds);
        Assert.Equal(6, garage.Pool.Count);
        garage.Frames.Run(0.2f);
        // A reused weld has to start emitting afresh, which a particle count above zero shows
        // after 0.2 s.
        Assert.All(welds, w => Assert.True(w.MainPs!.ParticleCount > 0, "every weld sparks, the reused one too"));
    }

    [Fact]
    public void A_point_weld_starts_straight_above_its_point_and_circles_it_clockwise_four_times()
    {
        using var garage = new WeldGarage();
        var weld = garage.Factory.Create(Point(Contact));
        float r = WeldFxPointWorker.Radius;
        Assert.Equal(Contact + new Vector3(0, r, 0), weld.Transform.Position);

        // Sum the turning about the point frame by frame; clockwise is negative.
        float turned = 0;
        var last = weld.Transform.Position2 - new Vector2(Contact.X, Contact.Y);
        // The live time in frames at 60 a second, plus two: a life of 2 s gives 122. At four turns
        // in 120 frames a frame is 1/30 of a turn, so two frames of overrun would add about 0.067
        // and fail the 0.01 tolerance below.
        int frames = (int)MathF.Round(ConfigModel.Fx.Weld.LiveTime * 60f) + 2;
        for (int i = 0; i < frames; i++)
        {
            garage.Frames.Frames(1);
            var now = weld.Transform.Position2 - new Vector2(Contact.X, Contact.Y);
            // On the octagon through the eight points: between its side's middle and its corners.
            Assert.InRange(now.Length(), r * MathF.Cos(MathF.PI / 8) - 1e-4f, r + 1e-4f);
            // Atan2 of the cross and dot products gives the signed angle between two successive
            // offsets. Summing these small steps avoids the jump at half a turn that absolute
            // angles would bring, so four clockwise turns add up to -8π.
            turned += MathF.Atan2(last.X * now.Y - last.Y * now.X, Vector2.Dot(last, now));
            last = now;
        }

        Assert.InRange(turned / (2 * MathF.PI), -4.01f, -3.99f);
        Assert.True(Vector2.Distance(last, new Vector2(0, r)) < 1e-3f, "ends straight above again");
    }

    [Fact]
    public void An_edge_weld_runs_to_the_far_end_and_back_four_times()
    {
        using var garage = new WeldGarage();
        var from = new Vector3(1f, 1f, 0f);
        var to = new Vector3(1f, 2f, 0f);
        var weld = garage.Factory.Create(Edge(from, to));
        Assert.Equal(from, weld.Transform.Position);

        int arrivals = 0;
        // Remembers whether the last frame was already near the far end, so a stay of several
        // frames there counts as one arrival.
        bool nearFar = false;
        int frames = (int)MathF.Round(ConfigModel.Fx.Weld.LiveTime * 60f) + 2;
        for (int i = 0; i < frames; i++)
        {
            garage.Frames.Frames(1);
            var p = weld.Transform.Position;
            Assert.InRange(p.X, 0.9999f, 1.0001f);
            Assert.InRange(p.Y, 0.9999f, 2.0001f);
            // The zone covers the last 0.05 of the way, passed once going and once returning. At
            // an even pace over 2 s a frame moves about 0.067, less than that 0.1 of path, so no
            // arrival slips between two frames.
            bool far = p.Y > 1.95f;
            if (far && !nearFar) arrivals++;
            nearFar = far;
        }

        Assert.Equal(4, arrivals);
        Assert.True(Vector3.Distance(from, weld.Transform.Position) < 1e-3f, "ends where it began");
    }

    [Fact]
    public void Emission_control_reaches_every_system_of_the_effect_and_tells_listeners()
    {
        using var garage = new WeldGarage();
        var weld = garage.Factory.Create(Point(Contact));
        var heard = new List<string>();
        // The listeners join after Create, so a play raised while the weld is being made is not
        // recorded and the list holds just the two calls below.
        weld.OnStopEmission += () => heard.Add("stop");
        weld.OnPlayEmission += () => heard.Add("play");
        var systems = weld.GetComponentsInChildrenOf<ParticleSystem>();
        Assert.True(systems.Count >= 3, "core, glow and sparks at least");

        weld.StopEmission();
        Assert.All(systems, ps => Assert.False(ps.IsEmitting));
        weld.PlayEmission();
        Assert.All(systems, ps => Assert.True(ps.IsEmitting));
        Assert.Equal(new[] { "stop", "play" }, heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_weld_crackles_only_if_sound_was_on_when_it_was_made(bool soundOn)
    {
        var clips = AudioClipRegistry.Shared;
        // The registry is static and shared with other tests, so a private one holding the single
        // clip needed stands in until the finally block restores it.
        AudioClipRegistry.Shared = new AudioClipRegistry();
        AudioClipRegistry.Shared.Add(new AudioClip(nameof(SfxType.WeldSparks), 1f));
        try
        {
            using var garage = new WeldGarage(soundOn);
            // Switching afterwards changes nothing for welds already made.
            garage.Settings!.SwitchSound(!soundOn);
            // This weld is one of the spares made along with the garage, before the switch above,
            // so its clip must reflect the earlier setting: present for true, null for false.
            var weld = garage.Factory.Create(Point(Contact));

            var source = weld.GetComponent<AudioSource>()!;
            Assert.True(source.Loop);
            Assert.Equal(soundOn ? nameof(SfxType.WeldSparks) : null, source.Clip?.Name);
        }
        finally
        {
            AudioClipRegistry.Shared = clips;
        }
    }

    [Fact]
    public void The_effect_registry_finds_the_weld_template_by_its_class()
    {
        var repository = new FxStaticRepository();

        Assert.IsType<WeldFxView>(repository.Get<WeldFxView>());
        Assert.NotNull(repository.GetOrigin<WeldFxView>());
        // The template must stay inactive in the hierarchy, or it would behave as a live weld
        // itself.
        Assert.False(repository.Get<WeldFxView>()!.SceneObject.ActiveInHierarchy);
    }
}
