using Jibworks.Cameras;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Core.Config;

namespace Jibworks.Rope;

/// <summary>
/// The tap area of a garage rope's bone: a circle half a spacing across each way, so neighbouring areas meet and
/// the whole rope can be tapped, however the bone has turned. It lies on the interface layer, so it meets
/// nothing, and hands its taps to the rope's panel controller.
/// </summary>
public sealed class BoneInteractionAreaView : Behaviour
{
    public const string AreaName = "BoneInteractionArea";

    // How much wider than the drawn line a tap may land and still count.
    private const float _fluctuation = 1.5f;

    public MouseUpView Area { get; private set; } = null!;

    public MouseDownView AreaDown { get; private set; } = null!;

    public void Construct(BoneInstaller.Settings settings)
    {
        var rope = settings.Rope.View;
        var area = new SceneObject(AreaName, Transform) { Layer = GameLayers.Ui };
        float across = _fluctuation * rope.Lr.WidthMultiplier * rope.Lr.StartWidth * rope.Transform.LocalScale.X;
        float radius = MathF.Max(across, float.IsFinite(rope.SegmentLength) ? rope.SegmentLength * 0.5f : across);
        area.AddComponent(new CircleCollider2D { Radius = MathF.Max(radius, 0.1f), IsTrigger = true });
        Area = area.AddComponent(new MouseUpView());
        AreaDown = area.AddComponent(new MouseDownView());
        var handler = settings.Rope.GetController<RopeSettingsUiController>();
        if (handler == null) return;
        Area.AddController(handler);
        AreaDown.Construct(new IMouseDownController[] { handler });
    }
}
