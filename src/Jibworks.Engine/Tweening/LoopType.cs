namespace Jibworks.Engine.Tweening;

/// <summary>Restart jumps back to the start each loop; yoyo plays every other loop backwards.</summary>
public enum LoopType { Restart, Yoyo }
