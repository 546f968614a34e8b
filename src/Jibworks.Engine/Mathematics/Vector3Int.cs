/*
 * Immutable integer triple compared by value: Equals and != both go through ==, and the hash
 * combines the same three fields, so equal vectors hash alike. Vector2Int widens to it implicitly,
 * while the way back must be a written cast because it can lose Z.
 */
using System.Numerics;

namespace Jibworks.Engine.Mathematics;

/// <summary>An integer 3-vector, stored as {"x":..,"y":..,"z":..}.</summary>
public readonly struct Vector3Int : IEquatable<Vector3Int>
{
    public readonly int X;
    public readonly int Y;
    public readonly int Z;

    public Vector3Int(int x, int y, int z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    public static Vector3Int Zero => new(0, 0, 0);
    public static Vector3Int One => new(1, 1, 1);
    public static Vector3Int Up => new(0, 1, 0);
    public static Vector3Int Right => new(1, 0, 0);
    public static Vector3Int Forward => new(0, 0, 1);

    public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    public static Vector3Int operator -(Vector3Int a, Vector3Int b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    public static Vector3Int operator -(Vector3Int a) => new(-a.X, -a.Y, -a.Z);
    public static Vector3Int operator *(Vector3Int a, int k) => new(a.X * k, a.Y * k, a.Z * k);
    public static Vector3Int operator *(int k, Vector3Int a) => new(a.X * k, a.Y * k, a.Z * k);
    public static bool operator ==(Vector3Int a, Vector3Int b) => a.X == b.X && a.Y == b.Y && a.Z == b.Z;
    public static bool operator !=(Vector3Int a, Vector3Int b) => !(a == b);

    /// <summary>
    /// Floats hold integers exactly only up to 16,777,216 in size; 16,777,217 rounds to that.
    /// </summary>
    public static explicit operator Vector3(Vector3Int v) => new(v.X, v.Y, v.Z);

    /// <summary>Drops Z: cells on the build grid are 2-D.</summary>
    public static explicit operator Vector2Int(Vector3Int v) => new(v.X, v.Y);

    /// <summary>
    /// Mixed arithmetic compiles through this: (1, 2, 3) + (4, 5) gives (5, 7, 3).
    /// </summary>
    public static implicit operator Vector3Int(Vector2Int v) => new(v.X, v.Y, 0);

    public bool Equals(Vector3Int other) => this == other;
    /// <summary>
    /// The type test ignores the implicit conversion, so a boxed Vector2Int never matches.
    /// </summary>
    public override bool Equals(object? obj) => obj is Vector3Int other && this == other;
    public override int GetHashCode() => HashCode.Combine(X, Y, Z);
    public override string ToString() => $"({X}, {Y}, {Z})";
}
