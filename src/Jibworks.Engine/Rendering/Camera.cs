using System.Numerics;
using Jibworks.Engine.Core;

namespace Jibworks.Engine.Rendering;

/// <summary>
/// An orthographic camera: it shows <see cref="OrthographicSize"/> world units from the centre to the top edge,
/// the width following the screen's aspect. Screen positions are pixels from the top-left corner.
/// </summary>
public sealed class Camera : Behaviour
{
    public float OrthographicSize { get; set; } = 7f;

    public Color BackgroundColor { get; set; } = Color.FromHex("#2b2f36");

    /// <summary>The running game's camera that draws the world and converts pointer positions; the last enabled one wins.</summary>
    public static Camera? Main
    {
        get => Hosting.EngineState.Current.MainCamera;
        private set => Hosting.EngineState.Current.MainCamera = value;
    }

    public static int ScreenWidth => Input.Screen.Width;
    public static int ScreenHeight => Input.Screen.Height;

    /// <summary>World units per pixel at the current size.</summary>
    public float UnitsPerPixel => 2f * OrthographicSize / Math.Max(1, ScreenHeight);

    public float Aspect => (float)ScreenWidth / Math.Max(1, ScreenHeight);

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var c = Transform.Position;
        float upp = UnitsPerPixel;
        return new Vector2(c.X + (screen.X - ScreenWidth * 0.5f) * upp, c.Y - (screen.Y - ScreenHeight * 0.5f) * upp);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var w = ScreenToWorld(new Vector2(screen.X, screen.Y));
        return new Vector3(w, 0);
    }

    public Vector2 WorldToScreen(Vector2 world)
    {
        var c = Transform.Position;
        float ppu = 1f / UnitsPerPixel;
        return new Vector2(ScreenWidth * 0.5f + (world.X - c.X) * ppu, ScreenHeight * 0.5f - (world.Y - c.Y) * ppu);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => new(WorldToScreen(new Vector2(world.X, world.Y)), 0);

    /// <summary>World rectangle in view: min and max corners.</summary>
    public (Vector2 Min, Vector2 Max) ViewBounds
    {
        get
        {
            var c = Transform.Position;
            float h = OrthographicSize, w = h * Aspect;
            return (new Vector2(c.X - w, c.Y - h), new Vector2(c.X + w, c.Y + h));
        }
    }

    /// <summary>World to screen pixels as a matrix, for backends.</summary>
    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            var c = Transform.Position;
            float ppu = 1f / UnitsPerPixel;
            return Matrix3x2.CreateTranslation(-c.X, -c.Y) * Matrix3x2.CreateScale(ppu, -ppu)
                 * Matrix3x2.CreateTranslation(ScreenWidth * 0.5f, ScreenHeight * 0.5f);
        }
    }

    protected override void OnEnable() => Main = this;

    protected override void OnDisable()
    {
        if (Main == this) Main = null;
    }
}
