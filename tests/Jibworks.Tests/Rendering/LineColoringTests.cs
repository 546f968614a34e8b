/*
 * Checks how a gradient is evaluated and how a line renderer turns gradients and widths into
 * values per point. The gradient tests call Evaluate directly. The line test draws into a counting
 * sink and then reads LastColors and LastWidths, which reflect the latest Draw, so each change to
 * the line needs another Draw before it is checked.
 */
using System.Numerics;
using Jibworks.Engine.Rendering;
using Jibworks.Tests.Engine;

namespace Jibworks.Tests.Rendering;

public class LineColoringTests
{
    /// <summary>
    /// Sorted, the colours run white at 0, blue at 0.5 and red at 1, while alpha falls from 1 to 0
    /// on its own two keys. Blending at 0.25 is halfway from white to blue, (0.5, 0.5, 1), with
    /// alpha 0.75.
    /// </summary>
    private static Gradient ThreeKeys(GradientMode mode)
    {
        var g = new Gradient { Mode = mode };
        // Given out of order on purpose: keys are kept sorted by time.
        g.SetKeys(
            new[] { new GradientColorKey(Color.Red, 1f), new GradientColorKey(Color.White, 0f), new GradientColorKey(new Color(0, 0, 1), 0.5f) },
            new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f) });
        return g;
    }

    [Theory]
    [InlineData(GradientMode.Blend, -1f, 1f, 1f, 1f, 1f)]      // clamped below 0
    [InlineData(GradientMode.Blend, 0f, 1f, 1f, 1f, 1f)]
    [InlineData(GradientMode.Blend, 0.25f, 0.5f, 0.5f, 1f, 0.75f)]
    [InlineData(GradientMode.Blend, 0.5f, 0f, 0f, 1f, 0.5f)]
    [InlineData(GradientMode.Blend, 0.75f, 0.5f, 0f, 0.5f, 0.25f)]
    [InlineData(GradientMode.Blend, 2f, 1f, 0f, 0f, 0f)]       // clamped above 1
    [InlineData(GradientMode.Fixed, 0.25f, 0f, 0f, 1f, 0f)]    // holds the next key's value
    [InlineData(GradientMode.Fixed, 0.5f, 0f, 0f, 1f, 0f)]
    [InlineData(GradientMode.Fixed, 0.51f, 1f, 0f, 0f, 0f)]
    public void Gradient_blends_colour_and_alpha_keys_separately(GradientMode mode, float t, float r, float g, float b, float a)
    {
        var c = ThreeKeys(mode).Evaluate(t);
        Assert.Equal(r, c.R, 3);
        Assert.Equal(g, c.G, 3);
        Assert.Equal(b, c.B, 3);
        Assert.Equal(a, c.A, 3);
    }

    [Fact]
    public void A_gradient_without_keys_is_opaque_white_and_extra_keys_beyond_eight_are_dropped()
    {
        Assert.Equal(Color.White, new Gradient().Evaluate(0.3f));
        var g = new Gradient();
        var keys = Enumerable.Range(0, 10).Select(i => new GradientColorKey(Color.Black, i / 9f)).ToArray();
        g.SetKeys(keys, ReadOnlySpan<GradientAlphaKey>.Empty);
        Assert.Equal(Gradient.MaxKeys, g.ColorKeys.Length);
    }

    [Fact]
    public void Line_colours_and_widths_follow_the_distance_along_the_line_not_the_point_index()
    {
        var (_, scene) = EngineTestScene.Create();
        var line = scene.Create("rope").AddComponent<LineRenderer>();
        // From black to white, the red channel of a point equals its fraction of the line's
        // length.
        line.ColorGradient = new Gradient(Color.Black, Color.White);
        line.StartWidth = 1f;
        line.EndWidth = 0f;
        line.WidthMultiplier = 2f;
        // Pieces of 1, 1 and 2 units: the points sit at 0, 1/4, 1/2 and 1 of the length.
        line.SetPositions(new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 5), new Vector3(1, 1, 0), new Vector3(1, 3, 0) });

        // The second point's z of 5 does not count towards the length, or its fraction would not
        // be 1/4. Its width there is 0.75 between start and end, times the multiplier 2, which
        // gives 1.5.
        line.Draw(new CountingDrawSink());
        Assert.Equal(new[] { 0f, 0.25f, 0.5f, 1f }, line.LastColors.ToArray().Select(c => MathF.Round(c.R, 3)));
        Assert.Equal(new[] { 2f, 1.5f, 1f, 0f }, line.LastWidths.ToArray().Select(w => MathF.Round(w, 3)));

        // A width curve replaces start and end width; a loop counts its closing piece in the length.
        line.WidthCurve = new FloatCurve(new CurveKey(0, 1), new CurveKey(0.5f, 3), new CurveKey(1, 1));
        line.Loop = true;
        line.SetPositions(new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1) });
        line.Draw(new CountingDrawSink());
        // The closing side makes the square's length 4, so the last point sits at 3/4 and not at
        // 1.
        Assert.Equal(new[] { 0f, 0.25f, 0.5f, 0.75f }, line.LastColors.ToArray().Select(c => MathF.Round(c.R, 3)));
        // At 0.25 the curve is midway between 1 and 3, so 2, and the multiplier that is still set
        // doubles it to 4.
        Assert.Equal(new[] { 2f, 4f, 6f, 4f }, line.LastWidths.ToArray().Select(w => MathF.Round(w, 3)));

        // Re-keying in place every frame, as the rope's load colouring does, changes the next draw.
        line.ColorGradient.SetKeys(new[] { new GradientColorKey(Color.Red, 0) }, new[] { new GradientAlphaKey(0.5f, 0) });
        line.Draw(new CountingDrawSink());
        // A single key holds over the whole line, so all points share one colour and alpha.
        Assert.All(line.LastColors.ToArray(), c => Assert.Equal(new Color(1, 0, 0, 0.5f), c));
    }
}
