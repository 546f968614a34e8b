using Jibworks.Engine.Hosting;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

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
    private readonly SpriteBatch _copy;
    private RenderTarget2D? _target;
    private XnaColor[] _pixels = Array.Empty<XnaColor>();

    public FrameTarget(GraphicsDevice device)
    {
        _device = device;
        _copy = new SpriteBatch(device);
    }

    /// <summary>Direct the frame's drawing into the texture, (re)made at the back buffer's current size.</summary>
    public void Begin()
    {
        var pp = _device.PresentationParameters;
        int w = Math.Max(1, pp.BackBufferWidth), h = Math.Max(1, pp.BackBufferHeight);
        if (_target == null || _target.Width != w || _target.Height != h)
        {
            _target?.Dispose();
            _target = new RenderTarget2D(_device, w, h, false, SurfaceFormat.Color, DepthFormat.None, MultiSampleCount, RenderTargetUsage.DiscardContents);
        }
        _device.SetRenderTarget(_target);
    }

    /// <summary>Copy the finished frame to the window, pixel for pixel.</summary>
    public void Present()
    {
        _device.SetRenderTarget(null);
        if (_target == null) return;
        _copy.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        _copy.Draw(_target, XnaVector2.Zero, XnaColor.White);
        _copy.End();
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
