using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Input;
using Jibworks.Engine.Rendering;

namespace Jibworks.Desktop.Dev;

/// <summary>Screen-space drawing of the test scene, the way the interface layer draws: a nine-slice panel, text, a clip.</summary>
internal sealed class DevHud : Behaviour
{
    // Parsed once: parsing a hex colour makes strings, and this draws every frame.
    private static readonly Color Ink = Color.FromHex("#282e38");
    private static readonly Color Muted = Color.FromHex("#4a5260");
    private static readonly Color Shade = Color.FromHex("#1d2027cc");

    private Action<IDrawSink>? _draw;
    private Scene? _scene;

    public Engine.Audio.AudioSource? Speaker { get; set; }

    protected override void OnEnable()
    {
        _scene = SceneObject.Scene;
        _draw ??= Draw;
        if (_scene != null) _scene.DrawScreen += _draw;
    }

    protected override void OnDisable()
    {
        if (_scene != null && _draw != null) _scene.DrawScreen -= _draw;
    }

    private void Draw(IDrawSink sink)
    {
        var panel = SpriteRegistry.Shared.Get(DevArt.PanelUi);
        // Pivot in the centre: the matrix places the panel's centre, size in pixels.
        if (panel != null)
            sink.DrawSprite(panel, Matrix3x2.CreateTranslation(16 + 200, 16 + 50), new Vector2(400, 100), Color.White, SpriteDrawMode.Sliced, false, false);
        sink.DrawText("Jibworks renderer test", Matrix3x2.CreateTranslation(36, 30), 28, Ink, true);
        sink.DrawText("sprites · nine-slice · tiles · lines · text", Matrix3x2.CreateTranslation(36, 66), 18, Muted, false);
        if (Speaker is { IsPlaying: true })
            sink.DrawText("sound: engine loop playing", Matrix3x2.CreateTranslation(36, Screen.Height - 40), 18, Color.White, false);

        // A clipped strip in the top-right corner: the long text must be cut at the box.
        float x = Screen.Width - 236;
        sink.DrawRect(Matrix3x2.Identity, new Vector2(x, 16), new Vector2(x + 220, 56), Shade);
        sink.SetClip(new RectangleF(x + 10, 16, 200, 40));
        sink.DrawText("clipped text runs past the box edge", Matrix3x2.CreateTranslation(x + 10, 24), 22, Color.White, false);
        sink.SetClip(null);
    }
}
