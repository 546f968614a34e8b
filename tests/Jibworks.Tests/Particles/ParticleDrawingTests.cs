/*
 * Checks what particle systems send to the renderer. Each test builds a ParticleScene, adds
 * systems through a setup callback, steps frames so that the burst at time 0 is emitted, and then
 * draws into a sink that counts or captures sprites. The first test renders the whole scene
 * through a camera; the others call one system's Draw directly and compare the captured size,
 * colour or matrix with values worked out by hand.
 */
using System.Numerics;
using Jibworks.Engine.Particles;
using Jibworks.Engine.Rendering;

namespace Jibworks.Tests.Particles;

/// <summary>What a system hands the draw sink: one sprite per live particle, coloured, sized and placed by its life.</summary>
public class ParticleDrawingTests
{
    [Fact]
    public void The_scene_draws_each_live_particle_once_with_its_blending()
    {
        var s = new ParticleScene();
        var camera = s.Scene.Create("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        var additive = s.Add(p =>
        {
            p.Sprite = ParticleScene.Dot;
            p.Additive = true;
            p.Emission.SetBursts(new ParticleBurst(0f, 7));
        });
        s.Add(p =>
        {
            p.Sprite = ParticleScene.Dot;
            p.Emission.SetBursts(new ParticleBurst(0f, 3));
        }, name: "Plain");
        // Without a sprite its three particles must add nothing, so the total is 7 + 3 = 10, of
        // which 7 are additive.
        s.Add(p => p.Emission.SetBursts(new ParticleBurst(0f, 3)), name: "NoSprite");
        s.Frames(1);

        var sink = new CountingDrawSink();
        SceneRenderer.Render(s.Scene, sink);

        Assert.Equal(10, sink.Sprites);
        Assert.Equal(7, sink.AdditiveSprites);

        additive.Stop(behavior: ParticleStopBehavior.StopEmittingAndClear);
        // The sink adds up across renders, so it is cleared before the second one; the 3 sprites
        // left are the plain system's.
        sink.Reset();
        SceneRenderer.Render(s.Scene, sink);
        Assert.Equal(3, sink.Sprites);
    }

    [Fact]
    public void Colour_and_size_follow_their_lifetime_curves()
    {
        var s = new ParticleScene();
        var ps = s.Add(p =>
        {
            p.Sprite = ParticleScene.Tall;
            p.StartLifetime = 1f;
            p.StartSpeed = 0f;
            p.StartSize = 0.4f;
            p.StartColor = new Color(1f, 0.5f, 0.5f, 1f);
            p.ColorOverLifetime = new Gradient(new Color(1, 1, 1, 1), new Color(0, 1, 1, 0));
            p.SizeOverLifetime = FloatCurve.Linear(1f, 0.5f);
            p.Emission.SetBursts(new ParticleBurst(0f, 1));
        });
        s.Run(0.5f);

        var sink = new SpriteCaptureSink();
        ps.Draw(sink);

        var draw = Assert.Single(sink.Sprites);
        // With a lifetime of 1 s the age is also the fraction of life used. Reading it back keeps
        // the expected values right whichever frame the run ends on.
        float t = ps.Particles.Age[0];
        Assert.InRange(t, 0.49f, 0.52f);
        // Start colour times gradient: red is 1 * (1 - t), green 0.5 * 1, alpha 1 * (1 - t).
        Assert.InRange(draw.Color.R, 1 - t - 0.001f, 1 - t + 0.001f);
        Assert.Equal(0.5f, draw.Color.G, 3);
        Assert.InRange(draw.Color.A, 1 - t - 0.001f, 1 - t + 0.001f);
        // The curve falls from 1 to 0.5 over the lifetime, so at t = 0.5 the width is 0.4 * 0.75 =
        // 0.3 and the height 0.6.
        float size = 0.4f * (1 - 0.5f * t);
        // The sprite's own aspect is kept: twice as tall as wide.
        Assert.Equal(size, draw.Size.X, 3);
        Assert.Equal(2 * size, draw.Size.Y, 3);
    }

    [Fact]
    public void Stretched_particles_lie_along_their_motion_and_grow_with_speed()
    {
        var s = new ParticleScene();
        var ps = s.Add(p =>
        {
            p.Sprite = ParticleScene.Dot;
            p.RenderMode = ParticleRenderMode.Stretched;
            p.VelocityScale = 0.1f;
            p.StartSize = 0.2f;
            p.StartSpeed = 3f;
            p.Shape.Angle = 90f;
            p.SimulationSpace = ParticleSimulationSpace.World;
            p.Emission.SetBursts(new ParticleBurst(0f, 1));
        }, new System.Numerics.Vector3(1, 2, 0));
        s.Frames(1);

        var sink = new SpriteCaptureSink();
        ps.Draw(sink);

        var draw = Assert.Single(sink.Sprites);
        // Length is start size plus speed times VelocityScale, 0.2 + 3 * 0.1 = 0.5; the width
        // stays at the start size.
        Assert.Equal(0.2f + 3f * 0.1f, draw.Size.X, 3);
        Assert.Equal(0.2f, draw.Size.Y, 3);
        // The sprite's x axis turned to world up, placed at the particle.
        var axis = Vector2.TransformNormal(Vector2.UnitX, draw.Matrix);
        // The shape angle of 90 degrees sends the particle straight up. TransformNormal leaves out
        // translation, and a length of 1 shows that the matrix carries no size, which travels in
        // draw.Size instead.
        Assert.InRange(axis.Y, 0.999f, 1.001f);
        Assert.Equal(ps.Particles.Position[0], Vector2.Transform(Vector2.Zero, draw.Matrix));
    }

    [Fact]
    public void Local_particles_are_drawn_through_the_object_and_world_ones_where_they_are()
    {
        var s = new ParticleScene();
        var local = s.Add(p =>
        {
            p.Sprite = ParticleScene.Dot;
            p.StartSpeed = 0f;
            p.Emission.SetBursts(new ParticleBurst(0f, 1));
        }, new System.Numerics.Vector3(3, 0, 0));
        s.Frames(1);
        // Moved after the last step and drawn without another, so the sprite can reach (3, 4) only
        // if Draw applies the object's current transform.
        local.Transform.LocalPosition = new System.Numerics.Vector3(3, 4, 0);

        var sink = new SpriteCaptureSink();
        local.Draw(sink);

        var at = Vector2.Transform(Vector2.Zero, Assert.Single(sink.Sprites).Matrix);
        Assert.Equal(new Vector2(3, 4), at);
        Assert.True(local.TryGetWorldBounds(out var min, out var max));
        // The comparisons are strict: the particle sits still at (3, 4), so the bounds must take
        // in its size and not only its centre.
        Assert.True(min.X < 3 && max.X > 3 && min.Y < 4 && max.Y > 4);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-30f)]
    public void Billboards_are_turned_by_their_rotation(float degrees)
    {
        var s = new ParticleScene();
        var ps = s.Add(p =>
        {
            p.Sprite = ParticleScene.Dot;
            p.StartSpeed = 0f;
            p.StartRotation = degrees;
            p.Emission.SetBursts(new ParticleBurst(0f, 1));
        });
        s.Frames(1);

        var sink = new SpriteCaptureSink();
        ps.Draw(sink);

        var axis = Vector2.TransformNormal(Vector2.UnitX, Assert.Single(sink.Sprites).Matrix);
        float r = degrees * MathF.PI / 180f;
        // Positive degrees turn counter-clockwise, so -30 gives (0.866, -0.5). One distance checks
        // direction and unit length together.
        Assert.InRange(Vector2.Distance(axis, new Vector2(MathF.Cos(r), MathF.Sin(r))), 0f, 1e-4f);
    }
}
