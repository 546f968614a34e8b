using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;

namespace Jibworks.Caterpillar;

/// <summary>One link of a crawler's track: a small body, its pivot at its left end where the link before it is pinned.</summary>
public sealed class CaterpillarCellView : Behaviour
{
    public Rigidbody2D Rigidbody => SceneObject.GetComponent<Rigidbody2D>()!;

    public BoxCollider2D Box => SceneObject.GetComponent<BoxCollider2D>()!;

    public HingeJoint2D? Joint { get; internal set; }
}
