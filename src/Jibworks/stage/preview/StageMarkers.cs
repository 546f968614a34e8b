/*
 * Draws a loaded map as simple scene objects under one parent. Build is the way in: it goes
 * through the map's lists kind by kind and hands each item to small helpers that create one object
 * with a line, sprite or text renderer. Outlines, flags and labels go on the foreground sorting
 * layer, while filled strips and cargo leave the layer unset and differ by sorting order. No state
 * is kept between calls, so building twice under the same parent draws everything twice.
 */
using System.Numerics;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Stage.Maps;
using Jibworks.Core.Config;

namespace Jibworks.Stage.Preview;

/// <summary>
/// Stand-ins for the things of a stage that the level builds later (platforms, doors, cargo, checkpoints, signs,
/// switches, the start): outlines, cargo sprites and labels, so a designer can check a map's layout in the preview.
/// Decor is drawn as the level draws it.
/// </summary>
public static class StageMarkers
{
    private static readonly Color Teal = Color.FromHex("#3ec1c9");
    private static readonly Color Yellow = Color.FromHex("#f5b731");
    private static readonly Color Red = Color.FromHex("#d8483b");
    private static readonly Color Green = Color.FromHex("#5fb84f");
    private static readonly Color Cream = Color.FromHex("#fff4dc");
    private static readonly Color Slate = Color.FromHex("#3a4753");
    private static readonly Color Ink = Color.FromHex("#2b2522");

    /// <summary>
    /// Passing null for sprites uses the shared registry; the chosen one serves both decor and
    /// cargo.
    /// </summary>
    public static void Build(Scene scene, StageMap map, Transform parent, SpriteRegistry? sprites = null)
    {
        sprites ??= SpriteRegistry.Shared;
        foreach (var d in map.Decor) Loading.StageDecor.Build(scene, d, parent, sprites);
        foreach (var p in map.Platforms)
        {
            Box(scene, "Platform", p.Zone, Teal, parent);
            // The deck is a strip 0.3 units high along the bottom of the zone: a zone whose lower
            // edge is at 2 gets a deck from 2 to 2.3.
            Rect(scene, "Platform deck", new StageRect(p.Zone.Min, new Vector2(p.Zone.Max.X, p.Zone.Min.Y + 0.3f)), Slate, parent);
            Label(scene, p.MoneyTarget > 0 ? $"platform ${p.MoneyTarget:0}" : "platform", p.Zone.Center, Cream, parent);
        }
        foreach (var d in map.Doors)
        {
            Rect(scene, "Door", d.Opening, d.IsSliding ? Color.FromHex("#7f8b95") : Red.WithAlpha(0.85f), parent);
            Box(scene, "Door frame", d.Opening, Ink, parent);
            // Lets a designer match a door to its platforms: ids 4 and 7 read "opens with 4 + 7".
            // A door without platforms gets no second line.
            string links = string.Join(" + ", d.Platforms.Select(p => p.Source.Id));
            Label(scene, (d.IsSliding ? "sliding door" : "door") + (links.Length > 0 ? $"\nopens with {links}" : ""), d.Opening.Center, Cream, parent);
        }
        foreach (var a in map.CargoAreas)
        {
            Box(scene, "Cargo area", a.Area, Yellow, parent);
            // The cargo stands in a row from 0.2 units inside the left edge, and x carries on from
            // one pick to the next. A piece is placed only while its left side is inside the area,
            // so the rest of a large batch is left out. With an area from 0 to 3 and pieces 1
            // wide, they start at 0.2, 1.5 and 2.8; the next would be at 4.1 and is skipped.
            float x = a.Area.Min.X + 0.2f;
            foreach (var pick in a.Batch)
                for (int i = 0; i < pick.Count && x < a.Area.Max.X; i++)
                {
                    // Cycles through the types: five pieces of two types come out as 0, 1, 0, 1,
                    // 0. A pick with a count above zero needs at least one type, or the remainder
                    // would divide by zero.
                    var sprite = CargoSprite(sprites, pick.Types[i % pick.Types.Length]);
                    float w = sprite?.SizeInUnits.X ?? 1f;
                    // Half the width and height are added because the position is treated as the
                    // sprite's centre, which sets the piece on the area's floor. Without a sprite,
                    // 1 unit is assumed.
                    Place(scene, "Cargo", sprite, new Vector2(x + w * 0.5f, a.Area.Min.Y + (sprite?.SizeInUnits.Y ?? 1f) * 0.5f), parent, 5);
                    x += w + 0.3f;
                }
            Label(scene, a.Periodic.Length > 0 ? $"cargo every {a.EveryMin:0}-{a.EveryMax:0} s" : "cargo", a.Area.Center + new Vector2(0, a.Area.Size.Y * 0.5f + 0.4f), Yellow, parent);
        }
        foreach (var c in map.Cargos)
        {
            var sprite = CargoSprite(sprites, c.CargoType);
            Place(scene, "Cargo", sprite, c.Position, parent, 5, c.Size);
        }
        // A map may have no final cargo, and then nothing is drawn for it.
        if (map.FinalCargo is { } final)
        {
            var sprite = CargoSprite(sprites, final.CargoType);
            Place(scene, "Final cargo", sprite, final.Position, parent, 5, final.Size);
            Label(scene, "final cargo", final.Position + new Vector2(0, (sprite?.SizeInUnits.Y ?? 1f) * 0.5f + 0.5f), Yellow, parent);
        }
        foreach (var c in map.Checkpoints) Flag(scene, c.Position, Green, $"checkpoint {c.Number}", parent);
        Flag(scene, map.Start, Cream, "start", parent);
        foreach (var c in map.Collectables) Label(scene, $"${c.Money:0}", c.Position, Yellow, parent, 0.6f);
        foreach (var s in map.Signs) Label(scene, (s.IsGarageSign ? "[garage] " : "") + s.Text, s.Position, Cream, parent, 0.34f);
        foreach (var s in map.Switches)
        {
            Box(scene, "Switch area", s.Area, Teal.WithAlpha(0.6f), parent);
            Flag(scene, s.LeverPosition, Teal, $"switch ({s.DefaultSide})", parent);
        }
        // A hill's area is an outline of points and not a rectangle, so it goes straight to Loop,
        // with a thinner line than Box uses.
        foreach (var h in map.Hills) Loop(scene, "Hill", h.Area, Yellow.WithAlpha(0.5f), parent, 0.05f);
    }

    /// <summary>The cargo's sprite, or the plain crate while a kind has none.</summary>
    public static Sprite? CargoSprite(SpriteRegistry sprites, CargoType type) =>
        sprites.Has("Cargo_" + type) ? sprites.Get("Cargo_" + type) : sprites.Has("Crate") ? sprites.Get("Crate") : null;

    /// <summary>
    /// The scale applies to both axes alike. The sprite may be null, in which case the object is
    /// still created with an empty renderer.
    /// </summary>
    private static SpriteRenderer Place(Scene scene, string name, Sprite? sprite, Vector2 at, Transform parent, int order, float scale = 1f)
    {
        var obj = scene.Create(name, parent);
        obj.Transform.LocalPosition = new Vector3(at, 0);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1);
        var sr = obj.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.SortingOrder = order;
        return sr;
    }

    private static void Flag(Scene scene, Vector2 at, Color color, string text, Transform parent)
    {
        var pole = scene.Create("Marker", parent).AddComponent<LineRenderer>();
        // One open stroke draws pole and pennant, with the given point as the foot: up 1.6, out to
        // the tip, then back to the pole at 1.1. For a foot at (10, 0) the tip is at (10.8, 1.35).
        pole.SetPositions(new[] { at, at + new Vector2(0, 1.6f), at + new Vector2(0.8f, 1.35f), at + new Vector2(0, 1.1f) });
        pole.StartWidth = pole.EndWidth = 0.08f;
        pole.StartColor = pole.EndColor = color;
        pole.SortingLayerName = GameSortingLayers.Foreground;
        Label(scene, text, at + new Vector2(0, 2.1f), color, parent, 0.4f);
    }

    /// <summary>
    /// Lists the corners in order around the edge from the lower left; swapping two would make the
    /// outline cross itself.
    /// </summary>
    private static void Box(Scene scene, string name, StageRect r, Color color, Transform parent) =>
        Loop(scene, name, new[] { r.Min, new Vector2(r.Max.X, r.Min.Y), r.Max, new Vector2(r.Min.X, r.Max.Y) }, color, parent, 0.08f);

    private static void Loop(Scene scene, string name, Vector2[] points, Color color, Transform parent, float width)
    {
        var line = scene.Create(name, parent).AddComponent<LineRenderer>();
        line.SetPositions(points);
        // Joins the last point to the first, so callers do not repeat the starting point.
        line.Loop = true;
        line.StartWidth = line.EndWidth = width;
        line.StartColor = line.EndColor = color;
        line.SortingLayerName = GameSortingLayers.Foreground;
    }

    /// <summary>
    /// Fills the rectangle with one thick horizontal line through its middle: (0, 0) to (4, 0.3)
    /// becomes a line at y 0.15 that is 0.3 wide. Its order of 1 is below the 5 that cargo gets.
    /// </summary>
    private static void Rect(Scene scene, string name, StageRect r, Color color, Transform parent)
    {
        var line = scene.Create(name, parent).AddComponent<LineRenderer>();
        line.SetPositions(new[] { new Vector2(r.Min.X, r.Center.Y), new Vector2(r.Max.X, r.Center.Y) });
        line.StartWidth = line.EndWidth = r.Size.Y;
        line.StartColor = line.EndColor = color;
        line.SortingOrder = 1;
    }

    private static void Label(Scene scene, string text, Vector2 at, Color color, Transform parent, float size = 0.45f)
    {
        var label = scene.Create("Label", parent).AddComponent<TextRenderer>();
        label.Transform.LocalPosition = new Vector3(at, 0);
        label.Text = text;
        label.Size = size;
        label.Bold = true;
        label.Color = color;
        label.SortingLayerName = GameSortingLayers.Foreground;
        // Set above the outlines and flags of the same layer, which leave their order unset, so
        // text stays readable over them.
        label.SortingOrder = 20;
    }
}
