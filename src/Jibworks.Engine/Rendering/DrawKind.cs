namespace Jibworks.Engine.Rendering;

/// <summary>The kinds of call a <see cref="CountingDrawSink"/> records.</summary>
public enum DrawKind { Sprite, Rect, Line, Text, Mesh }
