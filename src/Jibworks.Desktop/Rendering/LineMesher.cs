using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = Jibworks.Engine.Rendering.Color;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Jibworks.Desktop.Rendering;

/// <summary>
/// Builds a line strip as quads between consecutive stations. Each point gets one offset, along the bisector of its
/// two pieces and lengthened so both edges keep their width (a mitre), so neighbouring pieces share their edge
/// vertices and a rope of many short bones reads as one smooth band. Tiled textures split pieces where a repeat
/// ends, keeping the edges on the same straight lines. A line thinner than one pixel is drawn one pixel wide and
/// correspondingly fainter, so a far-off rope stays a steady thread instead of breaking into dots. Scratch arrays are reused.
/// </summary>
internal sealed class LineMesher
{
    // A mitre on a sharp turn grows without bound; past this factor of the half width it is cut short.
    private const float MiterLimit = 3f;
    private const int MaxPieces = 1 << 16;

    private readonly QuadBatch _batch;
    private Vector2[] _offsets = new Vector2[64];
    private float[] _along = new float[65];
    private Vector2[] _dirs = new Vector2[65];
    private float[] _fade = new float[64];

    public LineMesher(QuadBatch batch) => _batch = batch;

    public struct TextureSpan
    {
        public Texture2D Texture;
        public float U0, U1, VTop, VBottom;
        /// <summary>Length of one repeat along the line, in pass units; 0 stretches the texture over the whole line.</summary>
        public float RepeatLength;
    }

    public void Draw(ReadOnlySpan<Vector2> points, ReadOnlySpan<float> widths, ReadOnlySpan<EngineColor> colors,
        bool loop, in TextureSpan tex, in Matrix3x2 toPixels, float minWidth)
    {
        int n = points.Length;
        if (n < 2 || widths.Length < n || colors.Length < n) return;
        if (n == 2) loop = false;
        int segments = loop ? n : n - 1;
        Ensure(n);

        // Piece directions; a zero-length piece (two bones on one spot) borrows its neighbour's.
        float total = 0;
        _along[0] = 0;
        Vector2 lastDir = Vector2.UnitX;
        bool anyDir = false;
        for (int j = 0; j < segments; j++)
        {
            var d = points[(j + 1) % n] - points[j];
            float len = d.Length();
            total += len;
            _along[j + 1] = total;
            if (len > 1e-6f)
            {
                lastDir = d / len;
                if (!anyDir)
                {
                    for (int k = 0; k < j; k++) _dirs[k] = lastDir;
                    anyDir = true;
                }
            }
            _dirs[j] = lastDir;
        }
        if (!anyDir || total <= 1e-6f) return;

        for (int i = 0; i < n; i++)
        {
            Vector2 din, dout;
            if (loop)
            {
                din = _dirs[(i - 1 + segments) % segments];
                dout = _dirs[i % segments];
            }
            else
            {
                din = _dirs[Math.Max(0, i - 1)];
                dout = _dirs[Math.Min(segments - 1, i)];
            }
            var bisector = din + dout;
            bisector = bisector.LengthSquared() < 1e-8f ? din : Vector2.Normalize(bisector);
            var normal = new Vector2(-bisector.Y, bisector.X);
            float cos = Vector2.Dot(normal, new Vector2(-din.Y, din.X));
            float stretch = 1f / MathF.Max(cos, 1f / MiterLimit);
            float w = MathF.Abs(widths[i]);
            _fade[i] = w < minWidth ? w / minWidth : 1f;
            w = MathF.Max(w, minWidth);
            _offsets[i] = normal * (w * 0.5f * stretch);
        }

        float repeat = tex.RepeatLength > 1e-5f && total / tex.RepeatLength < MaxPieces ? tex.RepeatLength : 0f;
        for (int j = 0; j < segments; j++)
        {
            int a = j, b = (j + 1) % n;
            float sa = _along[j], sb = _along[j + 1];
            if (sb - sa <= 1e-7f) continue;
            if (repeat <= 0)
            {
                Piece(points[a], points[b], _offsets[a], _offsets[b], Faded(colors[a], a), Faded(colors[b], b), 0f, 1f,
                    sa / total, sb / total, tex, toPixels);
                continue;
            }
            // Stations where a repeat of the texture ends fall inside the piece; cut there.
            float s = sa;
            while (s < sb - 1e-6f)
            {
                float tileStart = MathF.Floor(s / repeat + 1e-4f) * repeat;
                float e = MathF.Min(sb, tileStart + repeat);
                float f0 = (s - sa) / (sb - sa), f1 = (e - sa) / (sb - sa);
                Piece(points[a], points[b], _offsets[a], _offsets[b], Faded(colors[a], a), Faded(colors[b], b), f0, f1,
                    (s - tileStart) / repeat, (e - tileStart) / repeat, tex, toPixels);
                s = e;
            }
        }
    }

    /// <summary>The part f0..f1 of the piece from a to b, its texture running from u0 to u1 (0..1 of the span).</summary>
    private void Piece(Vector2 a, Vector2 b, Vector2 offA, Vector2 offB, EngineColor ca, EngineColor cb,
        float f0, float f1, float u0, float u1, in TextureSpan tex, in Matrix3x2 m)
    {
        var p0 = Vector2.Lerp(a, b, f0);
        var p1 = Vector2.Lerp(a, b, f1);
        var o0 = Vector2.Lerp(offA, offB, f0);
        var o1 = Vector2.Lerp(offA, offB, f1);
        var c0 = ColorConvert.Premultiplied(EngineColor.LerpUnclamped(ca, cb, f0));
        var c1 = ColorConvert.Premultiplied(EngineColor.LerpUnclamped(ca, cb, f1));
        float tu0 = tex.U0 + (tex.U1 - tex.U0) * u0, tu1 = tex.U0 + (tex.U1 - tex.U0) * u1;
        _batch.Quad(tex.Texture,
            Vector2.Transform(p0 + o0, m), Vector2.Transform(p1 + o1, m),
            Vector2.Transform(p1 - o1, m), Vector2.Transform(p0 - o0, m),
            new Vector2(tu0, tex.VTop), new Vector2(tu1, tex.VTop), new Vector2(tu1, tex.VBottom), new Vector2(tu0, tex.VBottom),
            c0, c1, c1, c0);
    }

    private EngineColor Faded(EngineColor c, int point) => _fade[point] < 1f ? c with { A = c.A * _fade[point] } : c;

    private void Ensure(int n)
    {
        if (_offsets.Length >= n) return;
        int size = Math.Max(n, _offsets.Length * 2);
        _offsets = new Vector2[size];
        _along = new float[size + 1];
        _dirs = new Vector2[size + 1];
        _fade = new float[size];
    }
}
