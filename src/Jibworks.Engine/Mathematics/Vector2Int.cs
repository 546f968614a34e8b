using System.Numerics;

namespace Jibworks.Engine.Mathematics;

/// <summary>
/// An integer 2-vector: grid cells, cell corners and footprints. The records store it as
/// {"x":..,"y":..}; <see cref="Serialization.JsonFields"/> knows that shape.
/// </summary>
public readonly struct Vector2Int : IEquatable<Vector2Int>
{
    public readonly int X;
    public readonly int Y;

    public Vector2Int(int x, int y)
    {
        X = x;
        Y = y;
    }

    public static Vector2Int Zero => new(0, 0);
    public static Vector2Int One => new(1, 1);
    public static Vector2Int Up => new(0, 1);
    public static Vector2Int Down => new(0, -1);
    public static Vector2Int Left => new(-1, 0);
    public static Vector2Int Right => new(1, 0);

    public Vector2Int WithX(int x) => new(x, Y);
    public Vector2Int WithY(int y) => new(X, y);

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);
    public static Vector2Int operator -(Vector2Int a) => new(-a.X, -a.Y);
    public static Vector2Int operator *(Vector2Int a, int k) => new(a.X * k, a.Y * k);
    public static Vector2Int operator *(int k, Vector2Int a) => new(a.X * k, a.Y * k);
    public static bool operator ==(Vector2Int a, Vector2Int b) => a.X == b.X && a.Y == b.Y;
    public static bool operator !=(Vector2Int a, Vector2Int b) => !(a == b);

    /// <summary>Explicit because a float vector is a different kind of value (world units, not cells).</summary>
    public static explicit operator Vector2(Vector2Int v) => new(v.X, v.Y);

    public void Deconstruct(out int x, out int y)
    {
        x = X;
        y = Y;
    }

    public bool Equals(Vector2Int other) => this == other;
    public override bool Equals(object? obj) => obj is Vector2Int other && this == other;
    public override int GetHashCode() => HashCode.Combine(X, Y);
    public override string ToString() => $"({X}, {Y})";
}
