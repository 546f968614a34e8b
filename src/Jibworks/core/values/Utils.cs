/*
 * Stateless helpers for grid sentinels, colours, rotation in the XY plane, display names and scene
 * lookup. Most work on their arguments alone; the nearest-object search instead reads the running
 * game's active scene and logs a warning when it finds nothing.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Jibworks.Engine.Core;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Mathematics;
using Jibworks.Engine.Rendering;

namespace Jibworks.Core.Values;

public static partial class Utils
{
    /// <summary>Stands for "no cell" in integer grid positions.</summary>
    public static readonly Vector2Int NegativeInfinity = new(int.MinValue, int.MinValue);

    public static readonly Vector2Int PositiveInfinity = new(int.MaxValue, int.MaxValue);

    public static readonly Color EmptyColor = new(0, 0, 0, 0);

    /// <summary>
    /// Angles are in degrees, counter-clockwise for positive values: (1, 0) about the origin by 90
    /// gives (0, 1). Z comes from the point, not the pivot.
    /// </summary>
    public static Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, float angles)
    {
        float rad = angles * MathF.PI / 180f;
        float c = MathF.Cos(rad), s = MathF.Sin(rad);
        var d = point - pivot;
        return new Vector3(pivot.X + d.X * c - d.Y * s, pivot.Y + d.X * s + d.Y * c, point.Z);
    }

    public static Color SetColorAlpha(Color origin, float alpha) => origin.WithAlpha(alpha);

    [GeneratedRegex("([A-Z][a-z]+)")]
    private static partial Regex CapitalWord();

    /// <summary>"EasyLoading" → "Easy Loading"; text outside capitalised words is dropped ("Box1" → "Box").</summary>
    public static string CapitalSpaces(string phrase)
    {
        // A match needs a capital followed by a lower-case letter, so text without one gives an
        // empty string.
        var words = new List<string>();
        foreach (Match m in CapitalWord().Matches(phrase)) words.Add(m.Value);
        return string.Join(" ", words);
    }

    /// <summary>The active object with a component of kind T nearest to the observer, or nothing.</summary>
    public static T? GetNearestTo<T>(Vector3 observer) where T : Component
    {
        var scene = Engine.Hosting.GameRuntime.Current?.ActiveScene;
        var found = new List<T>();
        scene?.FindAll(found);
        T? best = null;
        float bestDistance = float.MaxValue;
        foreach (var candidate in found)
        {
            if (!candidate.SceneObject.ActiveInHierarchy) continue;
            // Squared distances order the same as real ones, which spares a square root per
            // candidate.
            float d = Vector3.DistanceSquared(candidate.Transform.Position, observer);
            // Strictly less, so of two equally near objects the one found first wins.
            if (d < bestDistance)
            {
                best = candidate;
                bestDistance = d;
            }
        }
        // Also reached when no scene is active or every candidate is inactive.
        if (best == null) Log.Warning($"There are no objects with type {typeof(T).Name} on stage !!!");
        return best;
    }
}
