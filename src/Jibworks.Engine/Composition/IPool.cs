using Jibworks.Engine.Core;

namespace Jibworks.Engine.Composition;

/// <summary>The pool that handed out a unit, so the unit can give itself back when it has played out.</summary>
public interface IPool
{
    void Despawn(Component view);
}
