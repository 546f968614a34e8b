using Jibworks.Engine.Hosting;

namespace Jibworks.Engine.Input;

/// <summary>Back-buffer size in pixels of the running game, kept up to date by the backend on resize.</summary>
public static class Screen
{
    public static int Width
    {
        get => EngineState.Current.Screen.Width;
        set => EngineState.Current.Screen.Width = value;
    }

    public static int Height
    {
        get => EngineState.Current.Screen.Height;
        set => EngineState.Current.Screen.Height = value;
    }

    public static bool FullScreen
    {
        get => EngineState.Current.Screen.FullScreen;
        set => EngineState.Current.Screen.FullScreen = value;
    }
}
