using Jibworks.Core.Config;
using Jibworks.Core.Mvc;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;

namespace Jibworks.CranePart;

/// <summary>
/// Turns a part's work body to its saved angle once the part stands in its place (the crane is still upright
/// then). The part root keeps the crane's orientation; the bodies under the work body turn with it.
/// </summary>
public sealed class CranePartRotateView : AView<CranePartController>, IInitializable
{
    private CranePartInstaller.Settings _settings = null!;

    public Transform WorkBody { get; init; } = null!;

    public void Construct(CranePartInstaller.Settings settings) => _settings = settings;

    public void Initialize()
    {
        WorkBody.Rotation = _settings.DadItem.Angle;
        if (!ConfigModel.Crane.TestStaticGeneration) return;
        var all = new List<Rigidbody2D>();
        SceneObject.GetComponentsInChildren(all, includeInactive: true);
        foreach (var rb in all) rb.BodyType = RigidbodyType2D.Static;
    }
}
