using System.Numerics;
using Jibworks.Core.Config;
using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Rendering;
using Jibworks.Health;

namespace Jibworks.Cargo;

/// <summary>
/// The root of a cargo template: what it is and what it is worth. It keeps its authored scale and mass so that a
/// cargo made bigger (or smaller) weighs in proportion.
/// </summary>
public sealed partial class CargoView : ADeathView<CargoController>
{
    private Vector3 _initScale = Vector3.One;
    private float _initMass = 1f;
    private Rigidbody2D? _rb;

    /// <summary>Price of a size-1 cargo at full health.</summary>
    public int InitialPrice { get; init; } = 1;

    public CargoType CargoType { get; init; }

    /// <summary>The size a placed cargo starts with.</summary>
    public float Size { get; init; } = 1f;

    public bool IsFinalStageCargo { get; init; }

    public SpriteRenderer? MainSr { get; init; }

    public Rigidbody2D Rigidbody => _rb ??= SceneObject.GetComponent<Rigidbody2D>()!;

    public BoxCollider2D? Box => SceneObject.GetComponent<BoxCollider2D>();

    public void Construct(CargoController cargoController, HelthableController helthableController, CargoInstaller.Settings? settings = null)
    {
        // Placed before it joins the scene, so its body starts where it belongs.
        if (settings != null) Transform.SetPositionAndRotation(settings.Pos, 0f);
        _initScale = Transform.LocalScale;
        _initMass = Rigidbody.Mass;
        cargoController.OnSizeChange += AdaptSize;
        if (ConfigModel.Crane.TestStaticGeneration) Rigidbody.BodyType = RigidbodyType2D.Static;
    }

    public void AdaptSize(float size)
    {
        Transform.LocalScale = _initScale * size;
        Rigidbody.Mass = _initMass * size;
    }
}
