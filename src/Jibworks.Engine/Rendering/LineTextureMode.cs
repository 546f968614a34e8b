namespace Jibworks.Engine.Rendering;

/// <summary>Stretch spreads the texture once over the whole line; Tile repeats it along the line keeping its aspect.</summary>
public enum LineTextureMode { Stretch, Tile }
