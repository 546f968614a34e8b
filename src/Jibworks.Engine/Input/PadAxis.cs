namespace Jibworks.Engine.Input;

/// <summary>One direction of a stick, for axes that take a stick besides their keys.</summary>
public enum PadAxis { None, LeftX, LeftY, RightX, RightY }
