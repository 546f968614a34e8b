namespace Jibworks.Engine.Rendering;

/// <summary>
/// A component that occupies a rectangle on screen (an interface element). Tools that address objects
/// by name (the automation runner) use its centre instead of projecting the world position.
/// </summary>
public interface IScreenRect
{
    /// <summary>The element's rectangle in back-buffer pixels, origin top-left.</summary>
    RectangleF ScreenRect { get; }
}
