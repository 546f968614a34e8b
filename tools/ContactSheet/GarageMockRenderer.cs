using System.Numerics;
using Jibworks.Art.Atlas;
using Jibworks.Art.Catalog;
using SkiaSharp;
using Wheel = Jibworks.Tools.ContactSheet.RopePath.Wheel;

namespace Jibworks.Tools.ContactSheet;

/// <summary>
/// The garage screenshot: workshop wall, grid, the starter crane (wheeled base 5x1, tower 1x6, boom 6x1 on top,
/// pulleys at the boom ends and on the tower top, light winch beside the tower, starter rope with the hook),
/// some cargo and the interface around it. Coordinates are grid cells, y up, cell (x, y) from (x, y) to (x+1, y+1).
/// </summary>
public sealed class GarageMockRenderer
{
    /// <summary>What part of the garage to show and how big.</summary>
    public readonly record struct View(int Width, int Height, float PixelsPerCell, Vector2 BottomLeft, bool Interface, bool DragPreview)
    {
        /// <summary>The whole crane with the interface, at a typical window's cell size.</summary>
        public static readonly View Screenshot = new(1280, 800, 64, new Vector2(-5.5f, -1.4f), true, false);

        /// <summary>The lower crane at the largest cell size the game draws, with a part being dragged over tinted cells.</summary>
        public static readonly View CloseUp = new(1100, 660, 110, new Vector2(-0.6f, -0.5f), false, true);
    }

    private readonly SpriteCatalog _catalog;
    private readonly SpriteAtlas _atlas;
    private readonly string _fontPath;

    public GarageMockRenderer(SpriteCatalog catalog, SpriteAtlas atlas, string fontPath)
    {
        _catalog = catalog;
        _atlas = atlas;
        _fontPath = fontPath;
    }

    public SKBitmap Render(View view)
    {
        var bitmap = new SKBitmap(new SKImageInfo(view.Width, view.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        using var painter = new SpritePainter(canvas, _catalog, _atlas, view.PixelsPerCell, view.BottomLeft, view.Height);
        canvas.Clear(new SKColor(0x40, 0x4b, 0x56));

        DrawRoom(painter);
        DrawGrid(painter, view.DragPreview);
        DrawCrane(painter);
        DrawCargo(painter);
        if (view.DragPreview)
            DrawDraggedPart(painter);
        if (view.Interface)
            DrawInterface(painter, canvas, view.Width, view.Height);
        return bitmap;
    }

    private static void DrawRoom(SpritePainter p)
    {
        for (var x = -8; x < 20; x += 4)
        for (var y = 0; y < 14; y += 4)
            p.Draw("GarageWall", new Vector2(x, y));
        p.Draw("GarageWindow", new Vector2(9.5f, 7.2f));
        p.Draw("GarageWindow", new Vector2(-3f, 7.2f));
        p.Draw("GarageLamp", new Vector2(7.2f, 11.3f));
        for (var x = -8; x < 20; x += 4)
            p.Draw("GarageFloor", new Vector2(x, -1));
    }

    private static readonly SKColor Green = new(0, 255, 0);
    private static readonly SKColor Red = new(255, 0, 0);

    private static void DrawGrid(SpritePainter p, bool dragPreview)
    {
        for (var x = -6; x < 14; x++)
        for (var y = 0; y < 12; y++)
        {
            // while a boom is dragged: green where it may go (on top of the tower's neighbours), red elsewhere
            SKColor? tint = !dragPreview ? null : y == 2 && x is >= 5 and < 9 ? Green : Red;
            p.Draw("GridCell", new Vector2(x, y), tint: tint);
        }
    }

    private static void DrawDraggedPart(SpritePainter p)
    {
        p.DrawStretched("ReinforcedBoom", new Vector2(5, 2), 4, alongY: false);
        p.Draw("Marker_RopeCreator", new Vector2(4.5f + 0.33f, 0.5f + 0.5f));
        p.Draw("Marker_SpringCreator", new Vector2(5f, 1f));
        p.Draw("Marker_SpringCreator", new Vector2(0f, 1f));
    }

    private static void DrawCrane(SpritePainter p)
    {
        // back to front: structure, base, winch, pulleys, rope, hook, contact markers
        p.DrawStretched("Tower", new Vector2(2, 1), 6, alongY: true);
        p.DrawStretched("Boom", new Vector2(0, 7), 6, alongY: false);
        p.DrawStretched("BaseWheelsStarter", new Vector2(0, 0), 5, alongY: false);
        p.Draw("Wheel_StandardRubberized", new Vector2(0.5f, 0.5f), 20);
        p.Draw("Wheel_StandardRubberized", new Vector2(4.5f, 0.5f), 65);

        p.Draw("LightLiftingEngine_Body", new Vector2(1f, 1.5f));
        p.Draw("LightLiftingEngine_Drum", new Vector2(1.5f, 1.5f), 15);

        var pulleys = new[] { new Vector2(0.5f, 7.5f), new Vector2(5.5f, 7.5f), new Vector2(2.5f, 6.5f) };
        foreach (var c in pulleys)
            p.Draw("RotatingWheel_Holder", c);
        for (var i = 0; i < pulleys.Length; i++)
            p.Draw("RotatingWheel_Wheel", pulleys[i], 30 * i);

        // the rope runs in the sheave groove, a little inside the rim
        const float groove = 0.33f;
        var drum = p.Source("LightLiftingEngine_Drum").SizeInUnits.X * 0.5f - 0.06f;
        var hookAt = new Vector2(5.5f + groove, 3.1f);
        var rope = RopePath.Build(
            [new Wheel(new Vector2(1.5f, 1.5f), drum, Clockwise: false),
             new Wheel(pulleys[2], groove, Clockwise: true),
             new Wheel(pulleys[1], groove, Clockwise: true)],
            hookAt);
        p.DrawLine("RopeStarter", rope);
        p.Draw("Hook", hookAt, 0);

        p.Draw("Contact_Fixed", new Vector2(2.5f, 1f));
        p.Draw("Contact_Fixed", new Vector2(0.5f, 1f));
        p.Draw("Contact_Fixed", new Vector2(1.5f, 1f));
        p.Draw("Contact_Hinge", new Vector2(2.5f, 7f));
    }

    private static void DrawCargo(SpritePainter p)
    {
        p.Draw("Crate", new Vector2(8.5f, 0.5f));
        p.Draw("Crate_Small", new Vector2(9.55f, 0.35f), -4);
        p.Draw("Crate", new Vector2(8.7f, 1.5f), 3);
        p.Draw("Barrel", new Vector2(-2.2f, 0.48f));
        p.Draw("Barrel", new Vector2(-3.0f, 0.48f));
    }

    private void DrawInterface(SpritePainter p, SKCanvas canvas, int Width, int Height)
    {
        using var typeface = SKTypeface.FromFile(_fontPath);
        using var big = new SKFont(typeface, 26);
        using var small = new SKFont(typeface, 15);
        using var cream = new SKPaint { Color = new SKColor(0xff, 0xf4, 0xdc), IsAntialias = true };
        using var ink = new SKPaint { Color = new SKColor(0x2b, 0x25, 0x22), IsAntialias = true };

        // parts list on the right
        var list = SKRect.Create(Width - 262, 86, 246, Height - 180);
        p.DrawNineSlice("Ui_Panel", list);
        string[] sections = ["Bases", "Booms", "Towers"];
        (string Sprite, string Label, int Price)[][] entries =
        [
            [("BaseWheelsStarter_Mid", "Starter", 120), ("BaseWheelsFast_Mid", "Fast", 260), ("BaseCrawler_Start", "Crawler", 480)],
            [("Boom_Mid", "Boom", 40), ("ReinforcedBoom_Mid", "Reinforced", 90)],
            [("Tower_Mid", "Tower", 40), ("ReinforcedTower_Mid", "Reinforced", 90)],
        ];
        var y = list.Top + 16;
        for (var s = 0; s < sections.Length; s++)
        {
            p.DrawNineSlice("Ui_Heading", SKRect.Create(list.Left + 14, y, list.Width - 28, 36));
            canvas.DrawText(sections[s], list.Left + 30, y + 25, SKTextAlign.Left, small, cream);
            y += 44;
            var x = list.Left + 16;
            foreach (var (sprite, label, price) in entries[s])
            {
                var slot = SKRect.Create(x, y, 68, 68);
                p.DrawNineSlice("Ui_ListEntry", slot, 0.7f);
                DrawIcon(p, sprite, new SKPoint(slot.MidX, slot.MidY - 4), 50);
                canvas.DrawText(price.ToString(), slot.MidX + 6, slot.Bottom - 6, SKTextAlign.Center, small, cream);
                p.DrawUi("Icon_Coin", new SKPoint(slot.MidX - 14, slot.Bottom - 11), 0.3f);
                x += 74;
            }
            y += 80;
        }

        // money and the top buttons
        p.DrawNineSlice("Ui_Panel", SKRect.Create(Width - 262, 14, 246, 60));
        p.DrawUi("Icon_Coin", new SKPoint(Width - 226, 44), 0.9f);
        canvas.DrawText("1 250", Width - 196, 54, SKTextAlign.Left, big, cream);
        DrawRoundButton(p, "Icon_Back", new SKPoint(48, 48));
        DrawRoundButton(p, "Icon_SoundOn", new SKPoint(124, 48));

        // rope, spring and drive buttons along the bottom
        var bx = Width - 262f;
        foreach (var icon in new[] { "Icon_Rope", "Icon_Spring" })
        {
            var rect = SKRect.Create(bx, Height - 84, 76, 64);
            p.DrawNineSlice("Ui_Button", rect);
            p.DrawUi(icon, new SKPoint(rect.MidX, rect.MidY - 3), 0.95f);
            bx += 84;
        }
        var play = SKRect.Create(bx, Height - 84, 78, 64);
        p.DrawNineSlice("Ui_Button", play);
        p.DrawUi("Icon_Play", new SKPoint(play.MidX, play.MidY - 3), 0.95f);

        // the message panel, as after a refused drop
        var message = SKRect.Create(380, 20, 420, 56);
        p.DrawNineSlice("Ui_MessagePanel", message);
        canvas.DrawText("Lay a rope from the winch over the pulleys", message.Left + 34, message.MidY + 6, SKTextAlign.Left, small, cream);
        _ = ink;
    }

    private static void DrawRoundButton(SpritePainter p, string icon, SKPoint at)
    {
        p.DrawUi("Ui_RoundButton", at, 0.85f);
        p.DrawUi(icon, new SKPoint(at.X, at.Y - 3), 0.8f);
    }

    /// <summary>A parts-list icon: the world sprite shrunk into a list slot.</summary>
    private static void DrawIcon(SpritePainter p, string sprite, SKPoint centre, float sizePx)
    {
        var source = p.Source(sprite);
        var k = sizePx / (Math.Max(source.SizeInUnits.X, source.SizeInUnits.Y) * p.PixelsPerCell);
        var world = new Vector2(centre.X / p.PixelsPerCell + p.ViewBottomLeft.X, (p.HeightPx - centre.Y) / p.PixelsPerCell + p.ViewBottomLeft.Y);
        // the sprite pivot is its centre for every part piece, so the centre lands on the slot
        p.Draw(sprite, world, 0, k);
    }
}
