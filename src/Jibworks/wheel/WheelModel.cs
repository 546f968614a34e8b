/*
 * Gives access to one wheel's transform, circle and body, and puts the wheel in place. The
 * constructor picks up the components, then Initialize applies the parent, position and name from
 * the settings.
 */
using Jibworks.Core.Config;
using Jibworks.Core.Mvc;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;

namespace Jibworks.Wheel;

/// <summary>A wheel's place and shape: its root carries its body and its circle.</summary>
public sealed class WheelModel : IModel, IInitializable
{
    private readonly WheelInstaller.Settings _settings;

    public WheelModel(Transform transform, WheelInstaller.Settings settings)
    {
        Transform = transform;
        _settings = settings;
        Collider = transform.SceneObject.GetComponent<CircleCollider2D>()!;
        // With this config flag on, the wheel's body is made static, so gravity and contacts don't
        // move it.
        if (ConfigModel.Crane.TestStaticGeneration && transform.SceneObject.GetComponent<Rigidbody2D>() is { } rb)
            rb.BodyType = RigidbodyType2D.Static;
    }

    public Transform Transform { get; }

    public CircleCollider2D Collider { get; }

    public Rigidbody2D Rigidbody => Transform.SceneObject.GetComponent<Rigidbody2D>()!;

    public void Initialize()
    {
        // The parent comes first, so that LocalPosition is then measured from it.
        if (_settings.Parent != null) Transform.SetParent(_settings.Parent, worldPositionStays: false);
        Transform.LocalPosition = _settings.LocalPosition;
        Transform.SceneObject.Name = $"Wheel ({_settings.Id})";
    }
}
