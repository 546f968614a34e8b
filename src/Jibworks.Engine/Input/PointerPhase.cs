namespace Jibworks.Engine.Input;

/// <summary>Phases of the primary pointer; the left mouse button stands for a touch.</summary>
public enum PointerPhase { None, Began, Moved, Stationary, Ended }
