namespace Jibworks.Engine.Input;

/// <summary>What the player touched last: the interface shows its focus frame only for the pad.</summary>
public enum InputDevice { Pointer, Keyboard, Pad }
