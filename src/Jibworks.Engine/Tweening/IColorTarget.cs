using Jibworks.Engine.Rendering;

namespace Jibworks.Engine.Tweening;

/// <summary>Anything with a colour a tween can drive (interface graphics; renderers can opt in).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
