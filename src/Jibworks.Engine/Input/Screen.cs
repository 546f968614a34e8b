namespace Jibworks.Engine.Input;

/// <summary>Back-buffer size in pixels, kept up to date by the backend on resize.</summary>
public static class Screen
{
    public static int Width { get; set; } = 1280;
    public static int Height { get; set; } = 720;
    public static bool FullScreen { get; set; }
}
