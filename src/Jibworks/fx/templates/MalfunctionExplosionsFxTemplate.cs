/*
 * Builds the layered explosion of a crane part as one root object with a particle system on it and
 * seven child systems. Build creates each layer through FxLayers and hands it straight to the
 * method that tunes it, then adds the view last, when the layers are all in place. Six layers
 * carry a burst at time 0 and go off together when played; smoke also has a steady rate. The two
 * pop layers get neither burst nor rate, so their particles have to be asked for by other code.
 */
using Jibworks.Engine.Core;
using Jibworks.Engine.Particles;
using Jibworks.Engine.Rendering;

namespace Jibworks.Fx.Templates;

/// <summary>
/// A crane part blowing apart: a white flash and an orange fireball, a ring of hot air, a shower of sparks and
/// painted shards (their count set by the load), then dark smoke that rises for as long as the wreck goes on
/// popping. Each later bang shows on "Pops" and "PopFlash", which emit only when told.
/// </summary>
public static class MalfunctionExplosionsFxTemplate
{
    /// <summary>
    /// One constant names both the prefab and its root object, so the two cannot drift apart.
    /// </summary>
    public const string Name = "MalfunctionExplosionsFx";

    public static Prefab<MalfunctionExplosionsFxView> Create() => new(Name, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject(Name);
        // The shards sit on the root itself; the other layers are named children. Shards live at
        // most 1.6 s and smoke up to 2.8 s, so the root system can be empty while the effect is
        // still visible.
        Shards(FxLayers.AddSystem(root, "Fx_MetalShard", 4, additive: false));
        Smoke(FxLayers.AddChildSystem(root, "Smoke", "Fx_Smoke", 0, additive: false));
        Fireball(FxLayers.AddChildSystem(root, "Fireball", "Fx_Flash", 1));
        Ring(FxLayers.AddChildSystem(root, "Ring", "Fx_Shockwave", 2));
        Flash(FxLayers.AddChildSystem(root, "Flash", "Fx_Flash", 5));
        Sparks(FxLayers.AddChildSystem(root, "Sparks", "Fx_Spark", 6));
        // These two child names come from constants on the view, so a rename there carries over to
        // the objects built here.
        Pops(FxLayers.AddChildSystem(root, MalfunctionExplosionsFxView.PopsName, "Fx_Spark", 6));
        PopFlash(FxLayers.AddChildSystem(root, MalfunctionExplosionsFxView.PopFlashName, "Fx_Flash", 5));
        root.AddComponent(new MalfunctionExplosionsFxView());
        return root;
    }

    private static void Shards(ParticleSystem ps)
    {
        FxLook.Once(ps, 1f);
        ps.MaxParticles = 12;
        ps.StartLifetime = new FloatRange(1f, 1.6f);
        ps.StartSpeed = new FloatRange(3f, 6f);
        ps.StartSize = new FloatRange(0.14f, 0.24f);
        ps.StartRotation = new FloatRange(0f, 360f);
        // The wide range either way makes shards tumble in both directions: 800 degrees a second
        // over 1.6 s is about three and a half turns.
        ps.StartAngularVelocity = new FloatRange(-800f, 800f);
        ps.StartColor = new ColorRange(Color.White, Color.FromHex("#c9c1b4"));
        ps.ColorOverLifetime = FxLook.FadeOut(0.8f);
        ps.GravityModifier = 1.1f;
        ps.VelocityDamping = 0.4f;
        // A fixed count of 10, just under the cap of 12. A larger count set on the burst also
        // needs a higher MaxParticles, or the extra shards will not appear.
        ps.Emission.SetBursts(new ParticleBurst(0f, 10));
        ps.Shape.Kind = ParticleShapeKind.Circle;
        ps.Shape.Radius = 0.15f;
        ps.Shape.Angle = 90f;
        // The fan opens 100 degrees to each side of straight up, so a few shards leave slightly
        // below the horizontal.
        ps.Shape.Spread = 200f;
    }

    private static void Smoke(ParticleSystem ps)
    {
        FxLook.Once(ps, 1f);
        // Leaves room for long emission: 6 a second living at most 2.8 s is about 17 puffs, and
        // with the opening burst of up to 10 that makes 27, below 40.
        ps.MaxParticles = 40;
        ps.StartLifetime = new FloatRange(1.8f, 2.8f);
        ps.StartSpeed = new FloatRange(0.4f, 1f);
        ps.StartSize = new FloatRange(0.9f, 1.4f);
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.StartAngularVelocity = new FloatRange(-30f, 30f);
        ps.StartColor = new ColorRange(Color.FromHex("#4a4f57"), Color.FromHex("#767c84"));
        ps.ColorOverLifetime = FxLook.Puff(1f);
        ps.SizeOverLifetime = FloatCurve.Linear(0.6f, 2.2f);
        // Warm smoke rises and drifts.
        ps.GravityModifier = -0.06f;
        ps.VelocityDamping = 0.6f;
        // The rate feeds the column after the opening burst; without it the smoke would be a
        // single cloud.
        ps.Emission.RateOverTime = 6f;
        ps.Emission.SetBursts(new ParticleBurst(0f, 8, 10));
        ps.Shape.Kind = ParticleShapeKind.Circle;
        ps.Shape.Radius = 0.25f;
        ps.Shape.Angle = 90f;
        ps.Shape.Spread = 90f;
    }

    private static void Fireball(ParticleSystem ps)
    {
        FxLook.Once(ps, 1f);
        ps.MaxParticles = 8;
        ps.StartLifetime = new FloatRange(0.35f, 0.6f);
        ps.StartSpeed = new FloatRange(0.4f, 1.4f);
        ps.StartSize = new FloatRange(1.1f, 1.7f);
        ps.StartColor = new ColorRange(Color.FromHex("#ffb347"), Color.FromHex("#ff7a1f"));
        // Only alpha keys are given, so the orange comes from StartColor. The ball stays bright,
        // still at 0.8 when 40% of its life has passed, and then dies away.
        ps.ColorOverLifetime = FxLook.Fade([], [new(1f, 0f), new(0.8f, 0.4f), new(0f, 1f)]);
        ps.SizeOverLifetime = FloatCurve.Linear(0.7f, 1.5f);
        ps.Emission.SetBursts(new ParticleBurst(0f, 6, 8));
        ps.Shape.Kind = ParticleShapeKind.Circle;
        ps.Shape.Radius = 0.25f;
        ps.Shape.Direction = ParticleEmitDirection.Outward;
    }

    private static void Ring(ParticleSystem ps)
    {
        FxLook.Once(ps, 1f);
        ps.MaxParticles = 1;
        ps.StartLifetime = 0.35f;
        ps.StartSpeed = 0f;
        ps.StartSize = 3f;
        ps.StartColor = new Color(1f, 0.9f, 0.75f, 0.6f);
        ps.ColorOverLifetime = FxLook.Fade([], [new(1f, 0f), new(0f, 1f)]);
        // The ring spreads by growing, not by moving: its one particle goes from 3 x 0.25 = 0.75
        // to the full 3 in 0.35 s, while its alpha falls from 0.6 to 0.
        ps.SizeOverLifetime = FloatCurve.Linear(0.25f, 1f);
        ps.Emission.SetBursts(new ParticleBurst(0f, 1));
    }

    private static void Flash(ParticleSystem ps)
    {
        FxLook.Once(ps, 1f);
        ps.MaxParticles = 1;
        // The flash is the shortest layer of the opening blast, gone in 0.24 s, before the first
        // fireball particles end at 0.35 s.
        ps.StartLifetime = 0.24f;
        ps.StartSpeed = 0f;
        ps.StartSize = 3.4f;
        ps.StartColor = new Color(1f, 0.97f, 0.88f, 1f);
        ps.ColorOverLifetime = FxLook.Fade([], [new(1f, 0f), new(0f, 1f)]);
        ps.SizeOverLifetime = FloatCurve.Linear(0.7f, 1.1f);
        ps.Emission.SetBursts(new ParticleBurst(0f, 1));
    }

    private static void Sparks(ParticleSystem ps)
    {
        FxLook.Once(ps, 1f);
        ps.MaxParticles = 48;
        ps.StartLifetime = new FloatRange(0.3f, 0.8f);
        ps.StartSpeed = new FloatRange(3f, 8f);
        ps.StartSize = new FloatRange(0.05f, 0.09f);
        ps.ColorOverLifetime = FxLook.Cooling();
        ps.GravityModifier = 0.8f;
        // Strong damping against high start speeds: sparks leap out, then slow quickly and let
        // gravity bend them down.
        ps.VelocityDamping = 1.8f;
        ps.RenderMode = ParticleRenderMode.Stretched;
        ps.VelocityScale = 0.04f;
        ps.Emission.SetBursts(new ParticleBurst(0f, 40, 52));
        ps.Shape.Kind = ParticleShapeKind.Circle;
        ps.Shape.Radius = 0.1f;
        ps.Shape.Direction = ParticleEmitDirection.Outward;
        ps.Shape.Spread = 30f;
    }

    private static void Pops(ParticleSystem ps)
    {
        FxLook.Once(ps, 1f);
        // The cap is shared by pops that overlap. A spark lives at most 0.5 s, so room comes back
        // soon after each pop.
        ps.MaxParticles = 32;
        ps.StartLifetime = new FloatRange(0.2f, 0.5f);
        ps.StartSpeed = new FloatRange(2f, 5f);
        ps.StartSize = new FloatRange(0.04f, 0.08f);
        ps.ColorOverLifetime = FxLook.Cooling();
        ps.GravityModifier = 0.8f;
        ps.VelocityDamping = 2f;
        ps.RenderMode = ParticleRenderMode.Stretched;
        ps.VelocityScale = 0.04f;
        ps.Shape.Kind = ParticleShapeKind.Circle;
        ps.Shape.Radius = 0.25f;
        ps.Shape.Direction = ParticleEmitDirection.Outward;
        ps.Shape.Spread = 60f;
    }

    private static void PopFlash(ParticleSystem ps)
    {
        FxLook.Once(ps, 1f);
        ps.MaxParticles = 4;
        ps.StartLifetime = 0.14f;
        ps.StartSpeed = 0f;
        ps.StartSize = new FloatRange(0.8f, 1.3f);
        ps.StartColor = new Color(1f, 0.85f, 0.6f, 0.9f);
        ps.ColorOverLifetime = FxLook.Fade([], [new(1f, 0f), new(0f, 1f)]);
        ps.Shape.Kind = ParticleShapeKind.Circle;
        // Flashes have no speed, so the circle serves only to scatter where they appear, which
        // keeps repeated pops from lighting the same spot.
        ps.Shape.Radius = 0.3f;
    }
}
