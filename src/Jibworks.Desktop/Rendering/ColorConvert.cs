/*
 * Turns the engine's straight-alpha colours into vertex colours, clamping each channel to 0..1
 * first.
 */
using EngineColor = Jibworks.Engine.Rendering.Color;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Jibworks.Desktop.Rendering;

/// <summary>Engine colours (straight alpha) to vertex colours for premultiplied blending.</summary>
internal static class ColorConvert
{
    public static XnaColor Premultiplied(EngineColor c)
    {
        // Alpha is clamped before it scales the channels, so none exceeds alpha: red 1 at alpha
        // 0.5 gives 0.5.
        float a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    /// <summary>
    /// Ignores the input's alpha.
    /// </summary>
    public static XnaColor Opaque(EngineColor c) => new(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), 1f);
}
