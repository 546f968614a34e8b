using System.Numerics;

namespace Jibworks.Tools.ContactSheet;

/// <summary>
/// A rope laid over round things: straight runs on the common tangents, arcs where it wraps a drum or a sheave.
/// <c>Clockwise</c> wheels keep the rope on their left when seen along the rope (it runs over the top going right).
/// </summary>
public static class RopePath
{
    public readonly record struct Wheel(Vector2 Centre, float Radius, bool Clockwise);

    public static List<Vector2> Build(IReadOnlyList<Wheel> wheels, Vector2 end)
    {
        var all = wheels.Append(new Wheel(end, 0, true)).ToList();
        var points = new List<Vector2>();
        Vector2? arrival = null;
        for (var i = 0; i + 1 < all.Count; i++)
        {
            var (from, to) = Tangent(all[i], all[i + 1]);
            if (arrival is { } a)
                points.AddRange(Arc(all[i], a, from));
            points.Add(from);
            arrival = to;
        }
        points.Add(arrival!.Value);
        return points;
    }

    private static (Vector2 From, Vector2 To) Tangent(Wheel a, Wheel b)
    {
        // Points on a wheel sit at centre + side·r·n, with n the left normal of the run's direction.
        var sa = a.Clockwise ? 1f : -1f;
        var sb = b.Clockwise ? 1f : -1f;
        var delta = b.Centre - a.Centre;
        var k = sb * b.Radius - sa * a.Radius;
        var d2 = delta.LengthSquared();
        var l = MathF.Sqrt(MathF.Max(d2 - k * k, 0));
        var dir = new Vector2((l * delta.X - k * delta.Y) / d2, (k * delta.X + l * delta.Y) / d2);
        var n = new Vector2(-dir.Y, dir.X);
        return (a.Centre + sa * a.Radius * n, b.Centre + sb * b.Radius * n);
    }

    private static IEnumerable<Vector2> Arc(Wheel w, Vector2 from, Vector2 to)
    {
        var a0 = MathF.Atan2(from.Y - w.Centre.Y, from.X - w.Centre.X);
        var a1 = MathF.Atan2(to.Y - w.Centre.Y, to.X - w.Centre.X);
        var sweep = a1 - a0;
        if (w.Clockwise)
            while (sweep > 0) sweep -= 2 * MathF.PI;
        else
            while (sweep < 0) sweep += 2 * MathF.PI;
        var steps = Math.Max(2, (int)(MathF.Abs(sweep) / 0.12f));
        for (var i = 1; i < steps; i++)
        {
            var t = a0 + sweep * i / steps;
            yield return w.Centre + w.Radius * new Vector2(MathF.Cos(t), MathF.Sin(t));
        }
    }
}
