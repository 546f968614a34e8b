using System.Numerics;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Rendering.Meshes;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = Jibworks.Engine.Rendering.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Jibworks.Desktop.Rendering;

/// <summary>
/// The desktop's <see cref="IDrawSink"/>: every call becomes textured triangles in one batch, in call order, so
/// sprites, lines and text interleave exactly as the renderers sorted them. World passes place geometry with the
/// camera's world-to-pixels matrix; screen passes draw in pixels directly.
/// </summary>
public sealed class MonoGameDrawSink : IDrawSink, IDisposable
{
    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    private readonly GraphicsDevice _device;
    private readonly TextureStore _textures;
    private readonly FontStore _fonts;
    private readonly QuadBatch _batch;
    private readonly SpriteMesher _sprites;
    private readonly LineMesher _lines;
    private readonly TextDrawer _text;
    private Matrix3x2 _view = Matrix3x2.Identity;
    private bool _world;
    private bool _inPass;
    private bool _clipped;

    public MonoGameDrawSink(GraphicsDevice device, TextureStore textures, FontStore fonts)
    {
        _device = device;
        _textures = textures;
        _fonts = fonts;
        _batch = new QuadBatch(device);
        _sprites = new SpriteMesher(_batch, textures);
        _lines = new LineMesher(_batch);
        _text = new TextDrawer(device, _batch);
    }

    /// <summary>GPU draw calls and triangles of the frame so far (reset with <see cref="ResetStats"/>).</summary>
    public int DrawCalls => _batch.DrawCalls;

    public int Triangles => _batch.Triangles;

    public void ResetStats() => _batch.ResetStats();

    public void BeginPass(Camera? camera)
    {
        if (_inPass) EndPass();
        _inPass = true;
        _world = camera != null;
        _view = camera?.WorldToScreenMatrix ?? Matrix3x2.Identity;
        var vp = _device.Viewport;
        _batch.Begin(vp.Width, vp.Height);
    }

    public void EndPass()
    {
        if (!_inPass) return;
        _batch.Flush();
        if (_clipped) SetClip(null);
        _inPass = false;
    }

    public void DrawSprite(Sprite sprite, in Matrix3x2 matrix, Vector2 size, EngineColor color, SpriteDrawMode mode, bool flipX, bool flipY, bool additive = false)
    {
        if (!_inPass) return;
        var c = ColorConvert.Premultiplied(color);
        // With premultiplied blending a source alpha of zero keeps all of the destination and adds the source's
        // light on top: additive in the same batch, with no change of blend state.
        if (additive) c.A = 0;
        _sprites.Draw(sprite, SpriteMatrix(matrix, flipX, flipY), size, c, mode, Vector2.Zero);
    }

    public void DrawTiledSprite(Sprite sprite, in Matrix3x2 matrix, Vector2 size, EngineColor color, Vector2 tileOffset, bool flipX, bool flipY)
    {
        if (!_inPass) return;
        _sprites.Draw(sprite, SpriteMatrix(matrix, flipX, flipY), size, ColorConvert.Premultiplied(color), SpriteDrawMode.Tiled, tileOffset);
    }

    // Flips mirror about the pivot; in screen passes local y is turned downward so the picture stays upright.
    private Matrix3x2 SpriteMatrix(in Matrix3x2 matrix, bool flipX, bool flipY)
    {
        var m = matrix * _view;
        if (!_world) m = FlipY * m;
        if (flipX || flipY) m = Matrix3x2.CreateScale(flipX ? -1 : 1, flipY ? -1 : 1) * m;
        return m;
    }

    public void DrawRect(in Matrix3x2 matrix, Vector2 min, Vector2 max, EngineColor color)
    {
        if (!_inPass) return;
        var m = matrix * _view;
        var half = new Vector2(0.5f);
        _sprites.Rect(_textures.White, m, min.X, min.Y, max.X, max.Y, half, half, ColorConvert.Premultiplied(color));
    }

    public void DrawLine(ReadOnlySpan<Vector2> points, ReadOnlySpan<float> widths, ReadOnlySpan<EngineColor> colors, Sprite? texture, bool tileTexture, bool loop)
    {
        if (!_inPass) return;
        var span = new LineMesher.TextureSpan { Texture = _textures.White, U0 = 0.5f, U1 = 0.5f, VTop = 0.5f, VBottom = 0.5f };
        var page = texture != null ? _textures.PageOf(texture) : null;
        if (page != null)
        {
            var r = texture!.Region;
            span.Texture = page;
            span.U0 = (float)r.X / page.Width;
            span.U1 = (float)(r.X + r.Width) / page.Width;
            span.VTop = (float)r.Y / page.Height;
            span.VBottom = (float)(r.Y + r.Height) / page.Height;
            if (tileTexture && texture.SizeInUnits.Y > 0)
            {
                // One repeat keeps the picture's aspect at the line's mean width.
                float mean = 0;
                foreach (float w in widths) mean += w;
                mean /= Math.Max(1, widths.Length);
                span.RepeatLength = texture.SizeInUnits.X / texture.SizeInUnits.Y * mean;
            }
        }
        float pixel = _world ? 1f / MathF.Max(1e-6f, ScaleOf(_view)) : 1f;
        _lines.Draw(points, widths, colors, loop, span, _view, pixel);
    }

    public void DrawMesh(ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices, Sprite? texture, in Matrix3x2 matrix, EngineColor tint)
    {
        if (!_inPass) return;
        var m = matrix * _view;
        if (!_world) m = FlipY * m;
        var page = texture != null ? _textures.PageOf(texture) : null;
        var tex = page ?? _textures.White;
        // The picture's region in its page; atlas rows run top-down while texture coordinates run up.
        float u0 = 0.5f, du = 0f, vBottom = 0.5f, dv = 0f;
        if (page != null)
        {
            var r = texture!.Region;
            u0 = (float)r.X / page.Width;
            du = (float)r.Width / page.Width;
            vBottom = (float)(r.Y + r.Height) / page.Height;
            dv = -(float)r.Height / page.Height;
        }
        else if (texture != null)
        {
            tint *= SpriteMesher.Placeholder;
        }
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            ref readonly var a = ref vertices[indices[t]];
            ref readonly var b = ref vertices[indices[t + 1]];
            ref readonly var c = ref vertices[indices[t + 2]];
            _batch.Triangle(tex,
                Vector2.Transform(a.Position, m), Vector2.Transform(b.Position, m), Vector2.Transform(c.Position, m),
                new Vector2(u0 + a.Uv.X * du, vBottom + a.Uv.Y * dv),
                new Vector2(u0 + b.Uv.X * du, vBottom + b.Uv.Y * dv),
                new Vector2(u0 + c.Uv.X * du, vBottom + c.Uv.Y * dv),
                ColorConvert.Premultiplied(a.Color * tint), ColorConvert.Premultiplied(b.Color * tint), ColorConvert.Premultiplied(c.Color * tint));
        }
    }

    public void DrawText(string text, in Matrix3x2 matrix, float pixelSize, EngineColor color, bool bold)
    {
        if (!_inPass || string.IsNullOrEmpty(text) || pixelSize <= 0) return;
        var m = matrix * _view;
        float onScreen = pixelSize * ScaleOf(m);
        var font = _fonts.Get(bold, onScreen, out int raster);
        if (font == null) return;
        _text.Draw(font, text, m, pixelSize / raster, _world, ColorConvert.Premultiplied(color));
    }

    public Vector2 MeasureText(string text, float pixelSize, bool bold)
    {
        if (string.IsNullOrEmpty(text) || pixelSize <= 0) return Vector2.Zero;
        // Measure at the raster size the draw would use, so layout matches what appears.
        float onScreen = pixelSize * (_inPass && _world ? ScaleOf(_view) : 1f);
        var font = _fonts.Get(bold, onScreen, out int raster);
        if (font == null) return TextEstimate.Measure(text, pixelSize);
        var size = font.MeasureString(text);
        float k = pixelSize / raster;
        return new Vector2(size.X * k, size.Y * k);
    }

    public void SetClip(RectangleF? screenRect)
    {
        if (screenRect is { } r)
        {
            var vp = _device.Viewport;
            int x0 = Math.Clamp((int)MathF.Floor(r.X), 0, vp.Width);
            int y0 = Math.Clamp((int)MathF.Floor(r.Y), 0, vp.Height);
            int x1 = Math.Clamp((int)MathF.Ceiling(r.Right), x0, vp.Width);
            int y1 = Math.Clamp((int)MathF.Ceiling(r.Bottom), y0, vp.Height);
            _batch.SetClip(new XnaRectangle(x0, y0, x1 - x0, y1 - y0));
            _clipped = true;
        }
        else
        {
            _batch.SetClip(null);
            _clipped = false;
        }
    }

    /// <summary>How much a matrix enlarges areas, as a length factor (uniform scale for similarity transforms).</summary>
    private static float ScaleOf(in Matrix3x2 m) => MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));

    public void Dispose() => _batch.Dispose();
}
