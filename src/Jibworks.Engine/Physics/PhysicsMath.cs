using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Jibworks.Engine.Physics;

/// <summary>
/// The one place where the facade crosses into Aether: its own vector type and radians inside,
/// System.Numerics and degrees outside.
/// </summary>
internal static class PhysicsMath
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);

    /// <summary>The rigid part of a pose: rotation then translation (row vectors, as the engine's transforms use).</summary>
    public static Matrix3x2 Rigid(Vector2 position, float degrees) =>
        Matrix3x2.CreateRotation(degrees * Deg2Rad) * Matrix3x2.CreateTranslation(position);

    public static Matrix3x2 InverseRigid(Vector2 position, float degrees) =>
        Matrix3x2.CreateTranslation(-position) * Matrix3x2.CreateRotation(-degrees * Deg2Rad);

    /// <summary>Same within <paramref name="linear"/> for the axes and <paramref name="translation"/> for the offset.</summary>
    public static bool NearlyEqual(in Matrix3x2 a, in Matrix3x2 b, float linear, float translation)
    {
        return MathF.Abs(a.M11 - b.M11) <= linear && MathF.Abs(a.M12 - b.M12) <= linear
            && MathF.Abs(a.M21 - b.M21) <= linear && MathF.Abs(a.M22 - b.M22) <= linear
            && MathF.Abs(a.M31 - b.M31) <= translation && MathF.Abs(a.M32 - b.M32) <= translation;
    }

    /// <summary>The same direction in (−180, 180] degrees.</summary>
    public static float WrapDegrees(float degrees)
    {
        float d = MathF.IEEERemainder(degrees, 360f);
        return d <= -180f ? d + 360f : d;
    }

    /// <summary>The angle (radians) pointing as <paramref name="radians"/> does that lies nearest <paramref name="near"/>.</summary>
    public static float NearestTurn(float radians, float near) => near + MathF.IEEERemainder(radians - near, 2f * MathF.PI);

    /// <summary>Negative determinant: the matrix mirrors, so polygon winding flips.</summary>
    public static bool Mirrors(in Matrix3x2 m) => m.M11 * m.M22 - m.M12 * m.M21 < 0;

    /// <summary>Largest stretch of the matrix's axes: how a circle's radius grows under it.</summary>
    public static float MaxAxisScale(in Matrix3x2 m) =>
        MathF.Max(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));
}
