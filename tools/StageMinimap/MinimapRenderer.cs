/*
 * Draws a stage map into a bitmap of fixed width whose height follows the map's proportions.
 * Render stores the map, the scale and the top offset in fields, then paints from back to front:
 * sky, ground, zones, doors, markers and title. The drawing helpers take world coordinates and
 * convert them through Px, Rect or Path, which read those fields, so they only work once Render
 * has set them. Because of that shared state, one instance can draw several maps in turn but not
 * at the same time.
 */
using System.Numerics;
using Jibworks.Background;
using Jibworks.Core.Types;
using Jibworks.Stage.Maps;
using SkiaSharp;

namespace Jibworks.Tools.StageMinimap;

/// <summary>
/// One stage map as a picture a designer reads at a glance: sky in the stage's mood, ground by its type with its
/// walkable tops lit, and markers for everything the player deals with, numbered where the map numbers them.
/// </summary>
public sealed class MinimapRenderer
{
    public const int Width = 1600;
    private const int Margin = 24;
    private const int TitleHeight = 44;

    private static readonly SKColor Ink = SKColor.Parse("#2b2522");
    private static readonly SKColor Teal = SKColor.Parse("#3ec1c9");
    private static readonly SKColor Yellow = SKColor.Parse("#f5b731");
    private static readonly SKColor Red = SKColor.Parse("#d8483b");
    private static readonly SKColor Green = SKColor.Parse("#5fb84f");
    private static readonly SKColor Cream = SKColor.Parse("#fff4dc");

    private readonly SKTypeface _font;
    /// <summary>
    /// Pixels per world unit, recomputed for each map; marker, text and line sizes are plain pixels
    /// and don't grow with it.
    /// </summary>
    private float _scale;
    private float _top;
    private StageMap _map = null!;

    public MinimapRenderer(SKTypeface font) => _font = font;

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it; only the canvas is released here.
    /// </summary>
    public SKBitmap Render(StageMap map)
    {
        _map = map;
        var size = map.Bounds.Size;
        // The width alone sets the scale, and both axes use it so shapes keep their proportions. A
        // map 100 units wide gives 1552 / 100 = 15.52 pixels per unit; the width must be above
        // zero.
        _scale = (Width - 2 * Margin) / size.X;
        // Rounded up so the lowest row of the map isn't cut. At 15.52 pixels per unit, a height of
        // 40 gives 620.8, so 621 + 48 + 44 = 713 pixels.
        int height = (int)MathF.Ceiling(size.Y * _scale) + 2 * Margin + TitleHeight;
        _top = Margin + TitleHeight;
        var bitmap = new SKBitmap(Width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColor.Parse("#20252b"));

        var (skyTop, skyBottom) = Sky(map.Mood);
        var area = new SKRect(Margin, _top, Width - Margin, _top + size.Y * _scale);
        using (var sky = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, area.Top), new SKPoint(0, area.Bottom), new[] { skyTop, skyBottom }, SKShaderTileMode.Clamp) })
            canvas.DrawRect(area, sky);
        var camera = map.CameraBounds;
        // The dashed camera frame appears only where it differs from the map bounds, since
        // otherwise it would just trace the edge of the picture.
        if (camera != map.Bounds)
            Stroke(canvas, Rect(camera), Cream.WithAlpha(120), 2f, dashed: true);

        // Paint order decides what stays visible: ground comes first so that the zones, doors and
        // markers drawn after it are not buried, and the final cargo's star lies on top of the
        // other markers.
        foreach (var g in map.Ground) Ground(canvas, g);
        foreach (var h in map.Hills) Outline(canvas, h.Area, Yellow.WithAlpha(160), 2f);
        foreach (var a in map.CargoAreas) Stroke(canvas, Rect(a.Area), Yellow, 3f);
        foreach (var c in map.Cargos) Dot(canvas, c.Position, 4f, Yellow);
        foreach (var p in map.Platforms)
        {
            Fill(canvas, Rect(p.Zone), Teal.WithAlpha(70));
            Stroke(canvas, Rect(p.Zone), Teal, 3f);
            // World y points up, so Max.Y is the upper edge and the amount sits just above the
            // zone. A target of zero or less gets no label.
            if (p.MoneyTarget > 0) Label(canvas, $"${p.MoneyTarget:0}", new Vector2(p.Zone.Center.X, p.Zone.Max.Y), Teal, 15, below: false);
        }
        foreach (var d in map.Doors)
        {
            Fill(canvas, Rect(d.Opening), d.IsSliding ? SKColor.Parse("#aab4bc") : Red);
            Stroke(canvas, Rect(d.Opening), Ink, 2f);
        }
        foreach (var s in map.Switches) Marker(canvas, s.LeverPosition, Teal, "lever");
        foreach (var s in map.Signs) Dot(canvas, s.Position, 5f, s.IsGarageSign ? Teal : Cream);
        foreach (var c in map.Collectables) Dot(canvas, c.Position, 5f, Yellow);
        foreach (var c in map.Checkpoints) Marker(canvas, c.Position, Green, c.Number.ToString());
        Marker(canvas, map.Start, Cream, "S");
        if (map.FinalCargo is { } final) Star(canvas, final.Position);

        using var title = new SKPaint { Color = Cream, IsAntialias = true };
        using var titleFont = new SKFont(_font, 26);
        string name = map.UseInStagesList ? map.Label : $"{map.Label} (not in the stage list)";
        // DrawText takes the baseline, here at y = 50, which keeps the title inside the strip
        // above the map area that starts at 68.
        canvas.DrawText($"{name} · {map.Mood} · {map.Bounds.Size.X:0} x {map.Bounds.Size.Y:0} cells", Margin, Margin + 26, SKTextAlign.Left, titleFont, title);
        return bitmap;
    }

    private static (SKColor, SKColor) Sky(BgType mood) => mood switch
    {
        BgType.Meadow => (SKColor.Parse("#5fb6ea"), SKColor.Parse("#eef9f2")),
        BgType.Prairie => (SKColor.Parse("#4d9fe0"), SKColor.Parse("#f4e5bd")),
        BgType.Downtown => (SKColor.Parse("#4f9ee2"), SKColor.Parse("#edf6f4")),
        BgType.Highlands => (SKColor.Parse("#5a86c4"), SKColor.Parse("#fbe0a8")),
        BgType.Refinery => (SKColor.Parse("#7d8891"), SKColor.Parse("#ddd6c2")),
        BgType.Canyon => (SKColor.Parse("#5a3f7a"), SKColor.Parse("#ffd08a")),
        BgType.Quarry => (SKColor.Parse("#070d1f"), SKColor.Parse("#34456b")),
        _ => (SKColor.Parse("#2f2a57"), SKColor.Parse("#f0a477")),
    };

    private void Ground(SKCanvas canvas, GroundDef g)
    {
        var (fill, top) = g.GroundType switch
        {
            GroundType.Sand => (SKColor.Parse("#d9ad68"), SKColor.Parse("#f7e2b0")),
            GroundType.Rocks => (SKColor.Parse("#6f767d"), SKColor.Parse("#a2a9b0")),
            GroundType.Metall => (SKColor.Parse("#5d6771"), SKColor.Parse("#f5b731")),
            _ => (SKColor.Parse("#94643f"), SKColor.Parse("#c9a073")),
        };
        // A grass edge overrides the top colour chosen by ground type, so grassy sand still has a
        // sand body but a green top.
        if (g.Edge == Jibworks.Ground.GroundEdge.Grass) top = SKColor.Parse("#5fb84f");
        using var path = Path(g.Outline);
        // Ground that isn't plain is drawn half transparent with a dashed outline, which tells it
        // apart from solid ground and lets the sky show through.
        var onSwitch = !g.IsPlainGround;
        Fill(canvas, path, onSwitch ? fill.WithAlpha(150) : fill);
        foreach (var run in Jibworks.Ground.GroundSurface.TopRuns(g.Outline))
        {
            // The runs are open lines; closing one would add a stroke from its last point back to
            // its first, straight across the ground.
            using var line = Path(run, close: false);
            using var paint = new SKPaint { Color = top, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round };
            canvas.DrawPath(line, paint);
        }
        // The ink outline goes on last, so it runs as a thin dark line along the middle of the
        // wider top highlight.
        Stroke(canvas, path, Ink, 1.5f, dashed: onSwitch);
    }

    private void Outline(SKCanvas canvas, Vector2[] outline, SKColor color, float width)
    {
        using var path = Path(outline);
        Stroke(canvas, path, color, width, dashed: true);
    }

    /// <summary>
    /// The foot of the pole marks the exact position. The pole rises 26 pixels and the text
    /// baseline sits at 30, leaving 4 pixels between them.
    /// </summary>
    private void Marker(SKCanvas canvas, Vector2 at, SKColor color, string text)
    {
        var p = Px(at);
        using var pole = new SKPaint { Color = Ink, IsAntialias = true, StrokeWidth = 3 };
        canvas.DrawLine(p.X, p.Y, p.X, p.Y - 26, pole);
        using var flag = new SKPaint { Color = color, IsAntialias = true };
        using var shape = new SKPath();
        shape.MoveTo(p.X, p.Y - 26);
        shape.LineTo(p.X + 18, p.Y - 20);
        shape.LineTo(p.X, p.Y - 14);
        shape.Close();
        canvas.DrawPath(shape, flag);
        Label(canvas, text, at, color, 14, below: false, lift: 30);
    }

    private void Star(SKCanvas canvas, Vector2 at)
    {
        var p = Px(at);
        using var path = new SKPath();
        for (int i = 0; i < 10; i++)
        {
            // Ten corners, 36 degrees apart, alternate between radius 13 and 5.5, giving five
            // points. The first angle is 90 degrees and the sine is subtracted because pixel y
            // runs down, so the first tip points up, at p.Y - 10 - 13 = p.Y - 23.
            float r = i % 2 == 0 ? 13 : 5.5f;
            float a = MathF.PI / 2 + i * MathF.PI / 5;
            var q = new SKPoint(p.X + MathF.Cos(a) * r, p.Y - 10 - MathF.Sin(a) * r);
            if (i == 0) path.MoveTo(q);
            else path.LineTo(q);
        }
        path.Close();
        using var fill = new SKPaint { Color = Yellow, IsAntialias = true };
        canvas.DrawPath(path, fill);
        Stroke(canvas, path, Ink, 2f);
    }

    private void Dot(SKCanvas canvas, Vector2 at, float r, SKColor color)
    {
        var p = Px(at);
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawCircle(p, r, paint);
        using var ink = new SKPaint { Color = Ink, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f };
        canvas.DrawCircle(p, r, ink);
    }

    private void Label(SKCanvas canvas, string text, Vector2 at, SKColor color, float size, bool below, float lift = 6)
    {
        var p = Px(at);
        using var font = new SKFont(_font, size);
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        using var shadow = new SKPaint { Color = Ink, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
        // The value is a text baseline, so placing text below the point must also add the font
        // size, or the letters would reach up over it.
        float y = below ? p.Y + size + lift : p.Y - lift;
        // The outlined copy goes first: its 3 pixel stroke shows about 1.5 pixels around the
        // letters and keeps them readable on a bright sky or ground.
        canvas.DrawText(text, p.X, y, SKTextAlign.Center, font, shadow);
        canvas.DrawText(text, p.X, y, SKTextAlign.Center, font, paint);
    }

    private static void Fill(SKCanvas canvas, SKRect rect, SKColor color)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawRect(rect, paint);
    }

    private static void Fill(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawPath(path, paint);
    }

    private static void Stroke(SKCanvas canvas, SKRect rect, SKColor color, float width, bool dashed = false)
    {
        using var path = new SKPath();
        path.AddRect(rect);
        Stroke(canvas, path, color, width, dashed);
    }

    private static void Stroke(SKCanvas canvas, SKPath path, SKColor color, float width, bool dashed = false)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeJoin = SKStrokeJoin.Round };
        // Stays null for a solid line, which both the using declaration and PathEffect accept.
        // Dashes are 8 pixels long with gaps of 6.
        using var dash = dashed ? SKPathEffect.CreateDash(new[] { 8f, 6f }, 0) : null;
        paint.PathEffect = dash;
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Converts world points to a pixel path that the caller must dispose. An empty list gives an
    /// empty path, which draws nothing.
    /// </summary>
    private SKPath Path(IReadOnlyList<Vector2> points, bool close = true)
    {
        var path = new SKPath();
        for (int i = 0; i < points.Count; i++)
        {
            var p = Px(points[i]);
            if (i == 0) path.MoveTo(p);
            else path.LineTo(p);
        }
        if (close) path.Close();
        return path;
    }

    private SKRect Rect(StageRect r)
    {
        // Flipping y swaps the vertical corners: the world's Max.Y becomes the top in pixels.
        // Passing Min and Max straight through would give a rectangle whose top lies below its
        // bottom.
        var a = Px(new Vector2(r.Min.X, r.Max.Y));
        var b = Px(new Vector2(r.Max.X, r.Min.Y));
        return new SKRect(a.X, a.Y, b.X, b.Y);
    }

    /// <summary>
    /// The one place where world becomes pixels: x is measured from the left bound, y downward from
    /// the upper bound. With bounds (0, 0) to (100, 40) and a scale of 15.52, the point (50, 40)
    /// lands at (800, 68) and (50, 0) at (800, 688.8).
    /// </summary>
    private SKPoint Px(Vector2 world) =>
        new(Margin + (world.X - _map.Bounds.Min.X) * _scale, _top + (_map.Bounds.Max.Y - world.Y) * _scale);
}
