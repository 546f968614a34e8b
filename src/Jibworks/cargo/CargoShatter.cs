using System.Numerics;
using Jibworks.Core.Config;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Tweening;
using Jibworks.Fx;

namespace Jibworks.Cargo;

/// <summary>
/// A destroyed cargo falls apart: each of its pictures breaks into four pieces (its quarters) that tumble on the
/// shatter layer, are pushed apart, lie a while, then fade and go.
/// </summary>
public sealed class CargoShatter
{
    /// <summary>
    /// The push through the pieces of a destroyed cargo (kept with the effect it tunes, so the game's settings do not
    /// depend on the effects; the shatter layer is the game's own constant, the same in every runtime).
    /// </summary>
    public static readonly PhysExplosionView.Settings DieShattersInertion = new(
        Force: 200f, Radius: 1f, UpliftModifier: 0.2f, Pos: Vector3.Zero, LayerMask: 1 << GameLayers.Shatters, Damage: 0f);

    // One buffer per thread: games may run side by side in one process (the tests do).
    [ThreadStatic] private static Collider2D[]? _hits;

    private readonly List<SpriteRenderer> _sprites = new(4);

    public void Shatter(CargoView cargo)
    {
        var scene = cargo.SceneObject.Scene;
        if (scene == null) return;
        var rb = cargo.Rigidbody;
        int layer = PhysicsLayers.NameToLayer(TagHelper.Shatters);
        _sprites.Clear();
        cargo.SceneObject.GetComponentsInChildren(_sprites);
        float pieceMass = rb.Mass / Math.Max(1, _sprites.Count * 4);
        foreach (var sr in _sprites)
        {
            if (sr.Sprite == null) continue;
            var size = sr.DrawnSize;
            var pivot = sr.Sprite.Pivot;
            var scale = sr.Transform.LossyScale;
            for (int q = 0; q < 4; q++)
            {
                float qx = q % 2, qy = q / 2;
                var piece = scene.Create($"{cargo.SceneObject.Name} piece {q}");
                piece.Layer = layer;
                // The quarter's centre in the picture, from its pivot.
                var local = new Vector2((qx + 0.5f) * 0.5f * size.X - pivot.X * size.X, (qy + 0.5f) * 0.5f * size.Y - pivot.Y * size.Y);
                piece.Transform.Position = new Vector3(sr.Transform.TransformPoint(local), 0);
                piece.Transform.Rotation = sr.Transform.Rotation;
                piece.Transform.LocalScale = new Vector3(MathF.Abs(scale.X), MathF.Abs(scale.Y), 1f);
                var body = piece.AddComponent(new Rigidbody2D { Mass = pieceMass, LinearVelocity = rb.LinearVelocity, AngularVelocity = rb.AngularVelocity });
                piece.AddComponent(new BoxCollider2D { Size = size * 0.5f * 0.9f, Friction = 0.6f });
                var quarter = piece.AddComponent(new SpriteRenderer
                {
                    Sprite = sr.Sprite,
                    DrawMode = SpriteDrawMode.Tiled,
                    Size = size * 0.5f,
                    TileOffset = new Vector2(qx * 0.5f, qy * 0.5f),
                    Color = sr.Color,
                    SortingLayerName = sr.SortingLayerName,
                    SortingOrder = sr.SortingOrder,
                });
                body.WakeUp();
                quarter.TweenFade(0f, ConfigModel.Cargo.ShattersFadeOutTime)
                    .SetDelay(ConfigModel.Cargo.ShattersDelayTime)
                    .OnComplete(() => SceneObject.Destroy(piece));
            }
        }
        scene.Physics.SyncTransforms();
        PhysExplosionView.Push(scene.Physics, DieShattersInertion with { Pos = cargo.Transform.Position },
            _hits ??= new Collider2D[PhysExplosionView.MaxColliders]);
    }
}
