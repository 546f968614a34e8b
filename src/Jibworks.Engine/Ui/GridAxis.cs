namespace Jibworks.Engine.Ui;

/// <summary>Whether a grid fills rows first (left to right, then down) or columns first.</summary>
public enum GridAxis { Horizontal, Vertical }
