using Jibworks.Engine.Core;
using Jibworks.Engine.Particles;
using Jibworks.Engine.Rendering;

namespace Jibworks.Fx.Templates;

/// <summary>
/// What wheels throw up, pointing straight up in their own space (the wheel's splash leans them): dust from dry earth
/// (soft brown clouds and a few clods) and sand (a fast spray of grains and a pale haze). Their root rate is the most a
/// fast wheel throws and their start speeds are for a spin of 400 degrees a second; the splash scales both to the spin.
/// </summary>
public static class GroundSplashFxTemplates
{
    public const string DustName = "DustSplashFx";
    public const string SandName = "SandSplashFx";
    public const string WheelName = "WheelSplashFx";

    /// <summary>The wheel's splash itself: an empty holder the ground effects are put under.</summary>
    public static Prefab<WheelSplashFxView> Wheel() => new(WheelName, () =>
    {
        var root = new SceneObject(WheelName);
        root.AddComponent(new WheelSplashFxView());
        return root;
    });

    public static Prefab<DustSplashFxView> Dust() => new(DustName, () =>
    {
        var root = new SceneObject(DustName);
        DustClouds(FxLayers.AddSystem(root, "Fx_Dust", 0, additive: false));
        Clods(FxLayers.AddChildSystem(root, "Clods", "Fx_Clod", 1, additive: false));
        root.AddComponent(new DustSplashFxView());
        return root;
    });

    public static Prefab<SandSplashFxView> Sand() => new(SandName, () =>
    {
        var root = new SceneObject(SandName);
        Grains(FxLayers.AddSystem(root, "Fx_Grain", 1, additive: false));
        Spray(FxLayers.AddChildSystem(root, "Spray", "Fx_Grain", 1, additive: false));
        Haze(FxLayers.AddChildSystem(root, "Haze", "Fx_Dust", 0, additive: false));
        root.AddComponent(new SandSplashFxView());
        return root;
    });

    private static void DustClouds(ParticleSystem ps)
    {
        FxLook.Steady(ps);
        ps.SortingLayerName = SplashSortingLayer;
        ps.MaxParticles = 64;
        ps.StartLifetime = new FloatRange(0.6f, 1.1f);
        ps.StartSpeed = new FloatRange(1.6f, 3.2f);
        ps.StartSize = new FloatRange(0.45f, 0.8f);
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.StartAngularVelocity = new FloatRange(-60f, 60f);
        ps.StartColor = new ColorRange(Color.FromHex("#c49c6e"), Color.FromHex("#e2c69e"));
        ps.ColorOverLifetime = FxLook.Puff(1f);
        ps.SizeOverLifetime = FloatCurve.Linear(0.5f, 1.8f);
        ps.GravityModifier = 0.25f;
        ps.VelocityDamping = 2.2f;
        ps.Emission.RateOverTime = 40f;
        ps.Shape.Kind = ParticleShapeKind.Circle;
        ps.Shape.Radius = 0.08f;
        ps.Shape.Angle = 90f;
        ps.Shape.Spread = 50f;
    }

    private static void Clods(ParticleSystem ps)
    {
        FxLook.Steady(ps);
        ps.SortingLayerName = SplashSortingLayer;
        ps.MaxParticles = 16;
        ps.StartLifetime = new FloatRange(0.4f, 0.7f);
        ps.StartSpeed = new FloatRange(2f, 4f);
        ps.StartSize = new FloatRange(0.05f, 0.09f);
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.StartAngularVelocity = new FloatRange(-500f, 500f);
        ps.ColorOverLifetime = FxLook.FadeOut(0.8f);
        ps.GravityModifier = 1.2f;
        ps.Emission.RateOverTime = 8f;
        ps.Shape.Angle = 90f;
        ps.Shape.Spread = 40f;
    }

    private static void Grains(ParticleSystem ps)
    {
        FxLook.Steady(ps);
        ps.SortingLayerName = SplashSortingLayer;
        ps.MaxParticles = 96;
        ps.StartLifetime = new FloatRange(0.35f, 0.7f);
        ps.StartSpeed = new FloatRange(2.6f, 4.6f);
        ps.StartSize = new FloatRange(0.07f, 0.12f);
        ps.StartColor = new ColorRange(Color.FromHex("#f2d49a"), Color.FromHex("#d9ae68"));
        ps.ColorOverLifetime = FxLook.FadeOut(0.75f);
        ps.GravityModifier = 1.3f;
        ps.VelocityDamping = 0.4f;
        ps.Emission.RateOverTime = 45f;
        ps.Shape.Kind = ParticleShapeKind.Circle;
        ps.Shape.Radius = 0.06f;
        ps.Shape.Angle = 90f;
        ps.Shape.Spread = 30f;
    }

    /// <summary>A fine spray beside the thrown grains, the same whatever the spin (only the root follows it).</summary>
    private static void Spray(ParticleSystem ps)
    {
        FxLook.Steady(ps);
        ps.SortingLayerName = SplashSortingLayer;
        ps.MaxParticles = 64;
        ps.StartLifetime = new FloatRange(0.25f, 0.5f);
        ps.StartSpeed = new FloatRange(2f, 4.5f);
        ps.StartSize = new FloatRange(0.045f, 0.075f);
        ps.StartColor = new ColorRange(Color.FromHex("#f6e0b0"), Color.FromHex("#d9ae68"));
        ps.ColorOverLifetime = FxLook.FadeOut(0.7f);
        ps.GravityModifier = 1.3f;
        ps.Emission.RateOverTime = 70f;
        ps.Shape.Kind = ParticleShapeKind.Circle;
        ps.Shape.Radius = 0.08f;
        ps.Shape.Angle = 90f;
        ps.Shape.Spread = 45f;
    }

    private static void Haze(ParticleSystem ps)
    {
        FxLook.Steady(ps);
        ps.SortingLayerName = SplashSortingLayer;
        ps.MaxParticles = 24;
        ps.StartLifetime = new FloatRange(0.5f, 0.9f);
        ps.StartSpeed = new FloatRange(0.8f, 1.6f);
        ps.StartSize = new FloatRange(0.4f, 0.65f);
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.StartColor = Color.FromHex("#f0dcb4");
        ps.ColorOverLifetime = FxLook.Puff(0.85f);
        ps.SizeOverLifetime = FloatCurve.Linear(0.5f, 1.6f);
        ps.GravityModifier = 0.15f;
        ps.VelocityDamping = 2.5f;
        ps.Emission.RateOverTime = 16f;
        ps.Shape.Angle = 90f;
        ps.Shape.Spread = 45f;
    }

    /// <summary>Wheel splashes draw in front of the ground and behind the crane, so the tyre stands in its own dust.</summary>
    private const string SplashSortingLayer = SortingLayers.Default;
}
