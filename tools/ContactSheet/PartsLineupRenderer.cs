/*
 * Draws a fixed 1400 by 860 picture of sprites by name and hands it back as a bitmap. Render does
 * the work in one pass, sending world coordinates through a SpritePainter that looks sprites up in
 * the catalog and atlas given to the constructor. Draw order is layer order, so the wall, grid and
 * floor come first and later calls paint over earlier ones. A name the catalog lacks stops the run
 * with a KeyNotFoundException.
 */
using System.Numerics;
using Jibworks.Art.Atlas;
using Jibworks.Art.Catalog;
using SkiaSharp;

namespace Jibworks.Tools.ContactSheet;

/// <summary>
/// The pieces the starter crane does not use, assembled: every rope and chain as a laid line, a spring with its
/// loops, the crawler and the fast base, the reinforced lattice and the three winches. Checks seams and widths.
/// </summary>
public sealed class PartsLineupRenderer
{
    private const int Width = 1400;
    private const int Height = 860;
    /// <summary>
    /// At this scale the picture spans 17.5 by 10.75 cells, so with the view's corner at (-0.5,
    /// -0.75) it shows x up to 17 and y up to 10.
    /// </summary>
    private const float PixelsPerCell = 80;

    private readonly SpriteCatalog _catalog;
    private readonly SpriteAtlas _atlas;
    private readonly string _fontPath;

    public PartsLineupRenderer(SpriteCatalog catalog, SpriteAtlas atlas, string fontPath)
    {
        _catalog = catalog;
        _atlas = atlas;
        _fontPath = fontPath;
    }

    public SKBitmap Render()
    {
        // Not in a using, because it is the return value: the caller must dispose it, while the
        // painter, canvas and font objects end with this method.
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        using var p = new SpritePainter(canvas, _catalog, _atlas, PixelsPerCell, new Vector2(-0.5f, -0.75f), Height);
        using var typeface = SKTypeface.FromFile(_fontPath);
        using var font = new SKFont(typeface, 16);
        using var cream = new SKPaint { Color = new SKColor(0xff, 0xf4, 0xdc), IsAntialias = true };
        canvas.Clear(new SKColor(0x40, 0x4b, 0x56));
        for (var x = -4; x < 20; x += 4)
        for (var y = -4; y < 12; y += 4)
            p.Draw("GarageWall", new Vector2(x, y));
        for (var x = -1; x < 18; x++)
        for (var y = 0; y < 11; y++)
            p.Draw("GridCell", new Vector2(x, y));
        for (var x = -4; x < 20; x += 4)
            p.Draw("GarageFloor", new Vector2(x, -1));

        // ropes and chains: a sag over three cells each, label on the left
        string[] ropes = ["RopeStarter", "Rope1", "Rope2", "Rope3", "Rope4", "Rope5", "Rope6", "Chains"];
        for (var i = 0; i < ropes.Length; i++)
        {
            // Rows step down from y 9.5 to 5.3 for the eight names; a longer list would run on
            // into the winches below.
            var y = 9.5f - i * 0.6f;
            // Half a sine over 25 points from x 1.6 to 5.2: the ends stay at y and the middle
            // point, k = 12, hangs 0.25 lower.
            var points = Enumerable.Range(0, 25).Select(k => new Vector2(1.6f + k * 0.15f, y - 0.25f * MathF.Sin(MathF.PI * k / 24))).ToList();
            p.DrawLine(ropes[i], points);
            // Text is placed in screen pixels, y down, so the world point is converted before the
            // nudges of 10 left and 6 down.
            var at = p.ToScreen(new Vector2(0, y));
            canvas.DrawText(ropes[i], at.X - 10, at.Y + 6, SKTextAlign.Left, font, cream);
        }

        // a spring from a boom corner down to a base corner, with both loops turned away from each other
        var from = new Vector2(9, 8.5f);
        var to = new Vector2(11, 6);
        p.DrawStretched("ReinforcedBoom", new Vector2(7, 8), 4, alongY: false);
        p.DrawStretched("ReinforcedTower", new Vector2(11, 3), 3, alongY: true);
        p.DrawLine("Spring_Line", [from, to]);
        var dir = Vector2.Normalize(to - from);
        var width = p.Source("Spring_Line").SizeInUnits.Y;
        // Angle that turns a sprite's up axis to point back along the spring, away from its other
        // end. Here dir is about (0.62, -0.78), giving 128.7 - 90 = 38.7 degrees; the far loop
        // adds 180.
        var up = MathF.Atan2(-dir.Y, -dir.X) * 180 / MathF.PI - 90;
        // The strip's height serves as the scale, so the loops grow and shrink with the line's
        // width.
        p.Draw("Spring_Loop", from, up, width);
        p.Draw("Spring_Loop", to, up + 180, width);
        p.Draw("Contact_Hinge", new Vector2(11.5f, 8f));
        p.Draw("Marker_SpringCreator", new Vector2(7, 8));
        p.Draw("Marker_RopeCreator", new Vector2(7.5f, 9));

        // bases
        p.DrawStretched("BaseCrawler", new Vector2(0, 0), 5, alongY: false);
        p.DrawStretched("BaseWheelsFast", new Vector2(6, 0), 4, alongY: false);
        p.Draw("Wheel_StandardRubberized", new Vector2(6.5f, 0.5f), 10);
        p.Draw("Wheel_StandardRubberized", new Vector2(9.5f, 0.5f), 50);
        for (var i = 0; i < 3; i++)
        {
            p.Draw("BaseCrawler_Section", new Vector2(11 + i, 0));
            p.Draw("Wheel_SmallMetall", new Vector2(11.5f + i, 0.5f), 25 * i);
        }
        var track = new List<Vector2>();
        for (var k = 0; k <= 40; k++)
            track.Add(new Vector2(11.5f + 2f * k / 40, 0.5f - 0.36f));
        p.DrawLine("Track_Line", track);
        p.Draw("Wheel_SmallRubberized", new Vector2(14.8f, 0.35f));

        // winches on a shelf of cells, hook with its rope end
        p.Draw("LightLiftingEngine_Body", new Vector2(1, 2.5f));
        p.Draw("LightLiftingEngine_Drum", new Vector2(1.5f, 2.5f));
        p.Draw("LiftingEngine_Body", new Vector2(3.5f, 2.5f));
        p.Draw("LiftingEngine_Drum", new Vector2(4, 2.5f), 40);
        p.Draw("HeavyLiftingEngine_Body", new Vector2(6.5f, 2.5f));
        p.Draw("HeavyLiftingEngine_Drum", new Vector2(7, 2.5f), 70);
        p.Draw("Rope4_Icon", new Vector2(14.5f, 6.0f));
        // Shares its point with the rope icon and is drawn second, so it lies on top.
        p.Draw("Hook", new Vector2(14.5f, 6.0f));
        p.Draw("Crate", new Vector2(14.5f, 4.3f));
        p.Draw("Chains_Icon", new Vector2(16f, 6.0f));
        p.Draw("Hook", new Vector2(16f, 6.0f));
        return bitmap;
    }
}
