using Jibworks.Engine.Hosting;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Jibworks.Desktop.Rendering;

/// <summary>
/// The frame is drawn into a texture the size of the back buffer and then copied to the window 1:1. Without a
/// display, SDL's offscreen driver keeps the drawing surface at the size the window was first made (800×480) even
/// after the back buffer grows, which would crop every frame; the texture always has the right size, and screenshots
/// read exactly what was drawn from it.
/// </summary>
public sealed class FrameTarget : IScreenshotTaker, IDisposable
{
    /// <summary>Samples per pixel: smooth edges on ropes, springs and turned parts without any work in the meshes.</summary>
    public const int MultiSampleCount = 4;

    private readonly GraphicsDevice _device;
    // The same shader setup as the scene's batch, so the copy compiles no program of its own: on a software
    // renderer each new program costs the first frame tens of milliseconds.
    private readonly BasicEffect _copy;
    private readonly VertexPositionColorTexture[] _quad = new VertexPositionColorTexture[6];
    private RenderTarget2D? _target;
    private XnaColor[] _pixels = Array.Empty<XnaColor>();

    public FrameTarget(GraphicsDevice device)
    {
        _device = device;
        _copy = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
    }

    /// <summary>
    /// Direct the frame's drawing into the texture, (re)made at the back buffer's current size. The first frame
    /// is drawn without multisampling: on a software renderer the multisampled texture's first use costs more than
    /// the whole window took to open, and one frame's edges are not worth keeping the player from the menu.
    /// </summary>
    public void Begin(bool smooth = true)
    {
        var pp = _device.PresentationParameters;
        int w = Math.Max(1, pp.BackBufferWidth), h = Math.Max(1, pp.BackBufferHeight);
        int samples = smooth ? MultiSampleCount : 0;
        if (_target == null || _target.Width != w || _target.Height != h || _target.MultiSampleCount != samples)
        {
            _target?.Dispose();
            _target = new RenderTarget2D(_device, w, h, false, SurfaceFormat.Color, DepthFormat.None, samples, RenderTargetUsage.DiscardContents);
        }
        _device.SetRenderTarget(_target);
    }

    /// <summary>Copy the finished frame to the window, pixel for pixel.</summary>
    public void Present()
    {
        _device.SetRenderTarget(null);
        if (_target == null) return;
        int w = _target.Width, h = _target.Height;
        _device.BlendState = BlendState.Opaque;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = RasterizerState.CullNone;
        _device.SamplerStates[0] = SamplerState.PointClamp;
        _copy.World = XnaMatrix.Identity;
        _copy.View = XnaMatrix.Identity;
        _copy.Projection = XnaMatrix.CreateOrthographicOffCenter(0, w, h, 0, 0, 1);
        _copy.Texture = _target;
        Corner(0, 0, 0, w, h);
        Corner(1, 1, 0, w, h);
        Corner(2, 1, 1, w, h);
        Corner(3, 0, 0, w, h);
        Corner(4, 1, 1, w, h);
        Corner(5, 0, 1, w, h);
        foreach (var pass in _copy.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserPrimitives(PrimitiveType.TriangleList, _quad, 0, 2);
        }
    }

    private void Corner(int i, int u, int v, int w, int h)
    {
        _quad[i].Position = new XnaVector3(u * w, v * h, 0);
        _quad[i].TextureCoordinate = new XnaVector2(u, v);
        _quad[i].Color = XnaColor.White;
    }

    /// <summary>Stop drawing into the texture, so its pixels can be read in the middle of a frame.</summary>
    public void Resolve() => _device.SetRenderTarget(null);

    /// <summary>The finished frame's pixels, RGBA rows from the top, made opaque; the texture must not be bound.</summary>
    public byte[]? ReadPixels(out int width, out int height)
    {
        width = height = 0;
        if (_target == null) return null;
        width = _target.Width;
        height = _target.Height;
        var bytes = new byte[width * height * 4];
        _target.GetData(bytes);
        return bytes;
    }

    public bool TrySave(string path, out string? error)
    {
        if (_target == null)
        {
            error = "no frame has been drawn yet";
            return false;
        }
        try
        {
            int w = _target.Width, h = _target.Height;
            if (_pixels.Length != w * h) _pixels = new XnaColor[w * h];
            _target.GetData(_pixels);
            // Blending leaves partial alpha behind; a screenshot is what the player sees, so it is opaque.
            for (int i = 0; i < _pixels.Length; i++) _pixels[i].A = 255;
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using var image = new Texture2D(_device, w, h, false, SurfaceFormat.Color);
            image.SetData(_pixels);
            using var file = File.Create(path);
            image.SaveAsPng(file, w, h);
            error = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or InvalidOperationException)
        {
            error = $"can't write screenshot {path}: {e.Message}";
            return false;
        }
    }

    public void Dispose()
    {
        _target?.Dispose();
        _copy.Dispose();
    }
}
