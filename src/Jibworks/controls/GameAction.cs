namespace Jibworks.Controls;

/// <summary>What the player can do with the crane in a level; each has two keys of its own and a place on the pad.</summary>
public enum GameAction
{
    DriveLeft,
    DriveRight,
    LiftUp,
    LiftDown,
    Drop,
    ResetRopes,
    NextEngine,
    Pause,
    StressView,
}
