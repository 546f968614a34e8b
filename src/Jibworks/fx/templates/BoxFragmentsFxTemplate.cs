/*
 * Builds the prefab for a knocked box from three one-shot particle systems. Create hands Build to
 * the prefab; Build puts the boards' system and the view on the root, and the splinters and dust
 * on child objects. Sorting orders 3, 2 and 1 draw boards over splinters over dust.
 */
using Jibworks.Engine.Core;
using Jibworks.Engine.Particles;
using Jibworks.Engine.Rendering;

namespace Jibworks.Fx.Templates;

/// <summary>
/// A wooden box knocked hard: broken boards that tumble out and fall (their count set by the force), a spray of
/// splinters and a puff of dust from the corner that gave.
/// </summary>
public static class BoxFragmentsFxTemplate
{
    public const string Name = "BoxFragmentsFx";

    public static Prefab<BoxFragmentsFxView> Create() => new(Name, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject(Name);
        Boards(FxLayers.AddSystem(root, "Fx_BoxPlank", 3, additive: false));
        Splinters(FxLayers.AddChildSystem(root, "Splinters", "Fx_WoodChip", 2, additive: false));
        Dust(FxLayers.AddChildSystem(root, "Dust", "Fx_Dust", 1, additive: false));
        root.AddComponent(new BoxFragmentsFxView());
        return root;
    }

    private static void Boards(ParticleSystem ps)
    {
        FxLook.Once(ps, 0.1f);
        // Leaves room for the default burst of 10, but a larger count set from the force is still
        // held to 12 live boards.
        ps.MaxParticles = 12;
        ps.StartLifetime = new FloatRange(1.1f, 1.7f);
        ps.StartSpeed = new FloatRange(1.8f, 4.2f);
        ps.StartSize = new FloatRange(0.2f, 0.34f);
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.StartAngularVelocity = new FloatRange(-600f, 600f);
        ps.StartColor = new ColorRange(Color.White, Color.FromHex("#e8cfae"));
        // Boards stay opaque for 80% of their life: one that lives 1.5 seconds starts to fade at
        // 1.2.
        ps.ColorOverLifetime = FxLook.FadeOut(0.8f);
        ps.GravityModifier = 1.2f;
        ps.VelocityDamping = 0.3f;
        ps.Emission.SetBursts(new ParticleBurst(0f, 10));
        ps.Shape.Kind = ParticleShapeKind.Circle;
        ps.Shape.Radius = 0.12f;
        ps.Shape.Angle = 90f;
        ps.Shape.Spread = 160f;
    }

    private static void Splinters(ParticleSystem ps)
    {
        FxLook.Once(ps, 0.1f);
        ps.MaxParticles = 24;
        ps.StartLifetime = new FloatRange(0.5f, 0.9f);
        ps.StartSpeed = new FloatRange(1.5f, 4f);
        ps.StartSize = new FloatRange(0.06f, 0.12f);
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.StartAngularVelocity = new FloatRange(-900f, 900f);
        ps.ColorOverLifetime = FxLook.FadeOut(0.7f);
        ps.GravityModifier = 1f;
        ps.VelocityDamping = 0.6f;
        // Throws 14 to 20 splinters at time 0, within the cap of 24. The spread is wider than the
        // boards' 160, so splinters scatter in more directions.
        ps.Emission.SetBursts(new ParticleBurst(0f, 14, 20));
        ps.Shape.Kind = ParticleShapeKind.Circle;
        ps.Shape.Radius = 0.1f;
        ps.Shape.Angle = 90f;
        ps.Shape.Spread = 240f;
    }

    private static void Dust(ParticleSystem ps)
    {
        FxLook.Once(ps, 0.1f);
        ps.MaxParticles = 8;
        ps.StartLifetime = new FloatRange(0.7f, 1.2f);
        ps.StartSpeed = new FloatRange(0.2f, 0.7f);
        ps.StartSize = new FloatRange(0.45f, 0.7f);
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.StartColor = Color.FromHex("#cdb08a");
        // Opacity climbs from 0 to 0.65 at 12% of the life, drops to 0.39 halfway and reaches 0 at
        // the end.
        ps.ColorOverLifetime = FxLook.Puff(0.65f);
        ps.SizeOverLifetime = FloatCurve.Linear(0.6f, 1.6f);
        // Slightly negative, so the dust drifts upwards while the boards and splinters fall.
        ps.GravityModifier = -0.03f;
        ps.VelocityDamping = 1.4f;
        ps.Emission.SetBursts(new ParticleBurst(0f, 4, 6));
        ps.Shape.Kind = ParticleShapeKind.Circle;
        ps.Shape.Radius = 0.18f;
        ps.Shape.Direction = ParticleEmitDirection.Outward;
    }
}
