using Microsoft.Xna.Framework.Graphics;
using NVector2 = System.Numerics.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Jibworks.Desktop.Rendering;

/// <summary>
/// Collects textured, per-vertex coloured triangles in back-buffer pixels and draws them in as few calls as the
/// texture changes allow. Vertices are transformed on the CPU, so any 2-D affine matrix (skew from a non-uniformly
/// scaled, rotated parent included) draws exactly. The vertex array is reused from frame to frame.
/// </summary>
public sealed class QuadBatch : IDisposable
{
    private const int MaxVertices = 6 * 8192;

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxVertices];
    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly RasterizerState _unclipped = new() { CullMode = CullMode.None };
    private int _count;
    private Texture2D? _texture;
    private bool _clip;
    private int _viewWidth, _viewHeight;

    public QuadBatch(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
    }

    /// <summary>Draw calls issued since the last <see cref="ResetStats"/>.</summary>
    public int DrawCalls { get; private set; }

    public int Triangles { get; private set; }

    public void ResetStats() => DrawCalls = Triangles = 0;

    /// <summary>Start drawing into a back buffer of this size (pixels, origin top-left).</summary>
    public void Begin(int width, int height)
    {
        _count = 0;
        _texture = null;
        if (width != _viewWidth || height != _viewHeight)
        {
            _viewWidth = width;
            _viewHeight = height;
            _effect.World = XnaMatrix.Identity;
            _effect.View = XnaMatrix.Identity;
            _effect.Projection = XnaMatrix.CreateOrthographicOffCenter(0, width, height, 0, 0, 1);
        }
    }

    /// <summary>Clip to a pixel rectangle (null: none). Flushes what was batched under the previous clip.</summary>
    public void SetClip(Microsoft.Xna.Framework.Rectangle? rect)
    {
        Flush();
        _clip = rect.HasValue;
        if (rect.HasValue) _device.ScissorRectangle = rect.Value;
    }

    /// <summary>A quad a-b-c-d (in order round its edge) with matching texture coordinates and colours.</summary>
    public void Quad(Texture2D texture,
        NVector2 a, NVector2 b, NVector2 c, NVector2 d,
        NVector2 ta, NVector2 tb, NVector2 tc, NVector2 td,
        XnaColor ca, XnaColor cb, XnaColor cc, XnaColor cd)
    {
        if (texture != _texture || _count + 6 > MaxVertices)
        {
            Flush();
            _texture = texture;
        }
        var v = _vertices;
        int i = _count;
        Set(ref v[i], a, ta, ca);
        Set(ref v[i + 1], b, tb, cb);
        Set(ref v[i + 2], c, tc, cc);
        Set(ref v[i + 3], a, ta, ca);
        Set(ref v[i + 4], c, tc, cc);
        Set(ref v[i + 5], d, td, cd);
        _count += 6;
    }

    /// <summary>One triangle a-b-c with its texture coordinates and colours (meshes).</summary>
    public void Triangle(Texture2D texture, NVector2 a, NVector2 b, NVector2 c, NVector2 ta, NVector2 tb, NVector2 tc,
        XnaColor ca, XnaColor cb, XnaColor cc)
    {
        if (texture != _texture || _count + 3 > MaxVertices)
        {
            Flush();
            _texture = texture;
        }
        var v = _vertices;
        int i = _count;
        Set(ref v[i], a, ta, ca);
        Set(ref v[i + 1], b, tb, cb);
        Set(ref v[i + 2], c, tc, cc);
        _count += 3;
    }

    /// <summary>Same as <see cref="Quad"/> for vertices already built (the font renderer's).</summary>
    public void Quad(Texture2D texture, in VertexPositionColorTexture a, in VertexPositionColorTexture b,
        in VertexPositionColorTexture c, in VertexPositionColorTexture d)
    {
        if (texture != _texture || _count + 6 > MaxVertices)
        {
            Flush();
            _texture = texture;
        }
        var v = _vertices;
        int i = _count;
        v[i] = a;
        v[i + 1] = b;
        v[i + 2] = c;
        v[i + 3] = a;
        v[i + 4] = c;
        v[i + 5] = d;
        _count += 6;
    }

    public void Flush()
    {
        if (_count == 0 || _texture == null)
        {
            _count = 0;
            return;
        }
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _clip ? _clipped : _unclipped;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _effect.Texture = _texture;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserPrimitives(PrimitiveType.TriangleList, _vertices, 0, _count / 3);
        }
        DrawCalls++;
        Triangles += _count / 3;
        _count = 0;
    }

    private static void Set(ref VertexPositionColorTexture v, NVector2 p, NVector2 t, XnaColor c)
    {
        v.Position = new XnaVector3(p.X, p.Y, 0);
        v.TextureCoordinate = new XnaVector2(t.X, t.Y);
        v.Color = c;
    }

    public void Dispose()
    {
        _effect.Dispose();
        _clipped.Dispose();
        _unclipped.Dispose();
    }
}
