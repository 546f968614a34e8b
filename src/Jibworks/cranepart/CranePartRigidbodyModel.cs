using Jibworks.Core.Mvc;
using Jibworks.Engine.Core;
using Jibworks.Engine.Mathematics;
using Jibworks.Engine.Physics;

namespace Jibworks.CranePart;

/// <summary>
/// Which body of a part stands for a cell of it. A plain part has one body, on its root; parts made of several
/// bodies (a crawler's sections, a pulley's holder) answer with the one for the cell. Pass
/// <see cref="Core.Values.Utils.NegativeInfinity"/> for the part's main body.
/// </summary>
public class CranePartRigidbodyModel : IModel
{
    private readonly Transform _transform;

    public CranePartRigidbodyModel(Transform transform) => _transform = transform;

    /// <summary>The part root.</summary>
    public Transform Transform => _transform;

    public virtual Rigidbody2D? GetRigidbody(Vector2Int cell) => _transform.SceneObject.GetComponent<Rigidbody2D>();

    /// <summary>The body for a cell of <paramref name="part"/>: its model's answer, or the body on its root.</summary>
    public static Rigidbody2D? BodyOf(CranePartController part, Vector2Int cell) =>
        part.GetModel<CranePartRigidbodyModel>() is { } model
            ? model.GetRigidbody(cell)
            : part.View.SceneObject.GetComponent<Rigidbody2D>();
}

/// <summary>A pulley: the holder body carries its joints and springs (the sheave turns on it).</summary>
public sealed class CranePartRotatorRigidbodyModel : CranePartRigidbodyModel
{
    public const string HolderPath = "WorkBody/WheelHolder";

    private Rigidbody2D? _holder;

    public CranePartRotatorRigidbodyModel(Transform transform) : base(transform) { }

    public override Rigidbody2D? GetRigidbody(Vector2Int cell) =>
        _holder ??= Transform.Find(HolderPath)?.SceneObject.GetComponent<Rigidbody2D>();
}
