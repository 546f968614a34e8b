namespace Jibworks.Engine.Ui;

/// <summary>Direction a filled image grows in. Origin 0 is the left (or bottom) edge, 1 the right (or top).</summary>
public enum FillMethod { Horizontal, Vertical }
