using Jibworks.Engine.Core;

namespace Jibworks.Engine.Ui;

/// <summary>
/// Clips the element's children to its rectangle, for drawing and for the pointer (a scroll view's viewport).
/// The clip is the rectangle's screen bounds, so masks are meant for unrotated elements.
/// </summary>
public sealed class RectMask : Behaviour
{
}
