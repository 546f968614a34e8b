/*
 * Builds the burst thrown off by struck paper: spinning scraps on the root object and a soft puff
 * of fluff on a child. Build makes both layers, tunes each in its own method and adds the view
 * last. Both fire once at time 0 and then live out their lifetimes.
 */
using Jibworks.Engine.Core;
using Jibworks.Engine.Particles;
using Jibworks.Engine.Rendering;

namespace Jibworks.Fx.Templates;

/// <summary>Paper and card struck: scraps that pop out, spin and flutter down slowly, and a soft puff of fluff.</summary>
public static class PaperSparksFxTemplate
{
    public const string Name = "PaperSparksFx";

    public static Prefab<PaperSparksFxView> Create() => new(Name, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject(Name);
        Scraps(FxLayers.AddSystem(root, "Fx_PaperBit", 2, additive: false));
        Fluff(FxLayers.AddChildSystem(root, "Fluff", "Fx_Dust", 1, additive: false));
        root.AddComponent(new PaperSparksFxView());
        return root;
    }

    private static void Scraps(ParticleSystem ps)
    {
        // The 0.1 s covers emission only; the scraps go on falling for up to 1.8 s after it, and
        // outlast the fluff, which is gone by 0.9 s.
        FxLook.Once(ps, 0.1f);
        ps.MaxParticles = 24;
        ps.StartLifetime = new FloatRange(1f, 1.8f);
        ps.StartSpeed = new FloatRange(1f, 2.8f);
        ps.StartSize = new FloatRange(0.09f, 0.16f);
        ps.StartRotation = new FloatRange(0f, 360f);
        // At the fastest, 540 degrees a second for 1.8 s, a scrap makes about 2.7 turns, in either
        // direction.
        ps.StartAngularVelocity = new FloatRange(-540f, 540f);
        // Cream paper, white card and the odd brown of a carton.
        ps.StartColor = new ColorRange(Color.White, Color.FromHex("#d8c2a0"));
        ps.ColorOverLifetime = FxLook.FadeOut(0.75f);
        // Light and flat: it falls slowly and soon stops flying.
        ps.GravityModifier = 0.3f;
        ps.VelocityDamping = 1.8f;
        ps.Emission.SetBursts(new ParticleBurst(0f, 20));
        ps.Shape.Kind = ParticleShapeKind.Circle;
        ps.Shape.Radius = 0.08f;
        ps.Shape.Angle = 90f;
        // The fan reaches 120 degrees to each side of up, so some scraps start out downwards.
        ps.Shape.Spread = 240f;
    }

    private static void Fluff(ParticleSystem ps)
    {
        FxLook.Once(ps, 0.1f);
        ps.MaxParticles = 6;
        ps.StartLifetime = new FloatRange(0.5f, 0.9f);
        ps.StartSpeed = new FloatRange(0.1f, 0.4f);
        ps.StartSize = new FloatRange(0.25f, 0.4f);
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.StartColor = Color.FromHex("#f3e6cf");
        ps.ColorOverLifetime = FxLook.Puff(0.6f);
        ps.SizeOverLifetime = FloatCurve.Linear(0.7f, 1.4f);
        // No gravity is set for the fluff; with this damping it soon stops and fades near where it
        // appeared.
        ps.VelocityDamping = 2f;
        ps.Emission.SetBursts(new ParticleBurst(0f, 2, 4));
        ps.Shape.Direction = ParticleEmitDirection.Random;
    }
}
