/*
 * Keeps a rectangle as two corners and derives the rest from them, so Min must not exceed Max on
 * either axis, or Size turns negative and Contains rejects every point; edges count as inside.
 */
using System.Numerics;

namespace Jibworks.Stage.Maps;

/// <summary>An axis-aligned rectangle of a stage, in world units (y up).</summary>
public readonly record struct StageRect(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) * 0.5f;

    public Vector2 Size => Max - Min;

    public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;

    public bool Contains(StageRect r) => Contains(r.Min) && Contains(r.Max);

    public static StageRect FromCenter(Vector2 center, Vector2 size) => new(center - size * 0.5f, center + size * 0.5f);

    public override string ToString() => $"({Min.X:0.##}, {Min.Y:0.##})..({Max.X:0.##}, {Max.Y:0.##})";
}
