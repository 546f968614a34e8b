using System.Numerics;
using Jibworks.Core.Config;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Rendering;
using Jibworks.Rope;

namespace Jibworks.Hook;

/// <summary>
/// The crane hook on the end of a rope: a body of its own hinged to the rope's last bone at that bone's centre,
/// drawn with a short piece of the rope's own strip above the block.
/// </summary>
public sealed partial class HookView : Behaviour
{
    private HookInstaller.Settings _settings = null!;

    /// <summary>Where the short ropes to a caught cargo start.</summary>
    public Transform HookEnd { get; init; } = null!;

    public SpriteRenderer? RopeContinuation { get; init; }

    public HookInstaller.Settings Settings => _settings;

    public Rigidbody2D Rigidbody => SceneObject.GetComponent<Rigidbody2D>()!;

    public void Construct(HookInstaller.Settings settings, RopesStaticRepository ropesStaticRepository)
    {
        _settings = settings;
        // The factory makes the hook under the bone; it sits on the bone's centre.
        Transform.LocalPosition = Vector3.Zero;
        SceneObject.AddComponent(new HingeJoint2D
        {
            AutoConfigureConnectedAnchor = false,
            ConnectedBody = settings.AttachTo,
        });
        if (RopeContinuation != null)
        {
            var rope = ropesStaticRepository.Get(settings.RopeType);
            if (rope != null) RopeContinuation.Sprite = rope.Icon;
        }
        if (settings.StageType == SceneType.Manufacture) Rigidbody.LinearDamping = RopePhysics.GarageLinearDamping;
        if (ConfigModel.Crane.TestStaticGeneration) Rigidbody.BodyType = RigidbodyType2D.Static;
    }
}
