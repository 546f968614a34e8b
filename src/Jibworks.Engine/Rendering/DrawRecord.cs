namespace Jibworks.Engine.Rendering;

/// <summary>One recorded draw: its kind, the sprite name or text (null for plain rects and lines), and whether it was in the world pass.</summary>
public readonly record struct DrawRecord(DrawKind Kind, string? Name, bool World);
