namespace Jibworks.Engine.Input;

/// <summary>One runtime's back buffer, as <see cref="Screen"/> shows it.</summary>
public sealed class ScreenState
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public bool FullScreen { get; set; }
}
