using Jibworks.Engine.Core;

namespace Jibworks.Core.Scenes;

/// <summary>Host for the per-frame routines of plain classes (they have no scene object of their own).</summary>
public sealed class AsyncProcessor : Behaviour
{
}
