using Jibworks.Core.Mvc;
using Jibworks.Engine.Core;

namespace Jibworks.Core.Values;

/// <summary>Lets a controller reach its unit's transform through GetModel.</summary>
public sealed class TransformModel : IModel
{
    public TransformModel(Transform transform) => Transform = transform;

    public Transform Transform { get; }
}
