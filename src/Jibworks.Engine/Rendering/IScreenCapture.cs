namespace Jibworks.Engine.Rendering;

/// <summary>
/// Pictures of the game as the player sees it, for the screenshot key. Only a host that draws (the window) has one.
/// </summary>
public interface IScreenCapture
{
    /// <summary>
    /// Save the next frame drawn as a PNG at <paramref name="path"/> (its folder made if needed), with or without the
    /// interface. <paramref name="done"/> runs later on the game's thread with null, or why it failed.
    /// </summary>
    void Capture(string path, bool withInterface, Action<string?> done);
}
