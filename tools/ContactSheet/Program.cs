using System.Diagnostics;
using Jibworks.Art;
using Jibworks.Art.Atlas;
using Jibworks.Art.Catalog;
using Jibworks.Art.Fonts;
using Jibworks.Art.Review;
using Jibworks.Engine.Rendering;
using Jibworks.Tools.ContactSheet;

// Renders the review pictures of the art set into docs/art (or the folder given as the first argument):
// one contact sheet per family of sprites and the garage mock-up with the starter crane.
var outFolder = args.Length > 0 ? args[0] : Path.Combine(Path.GetDirectoryName(AssetLocator.AssetsFolder())!, "docs", "art");
Directory.CreateDirectory(outFolder);

var catalog = SpriteCatalog.LoadGameSprites();
var registry = new SpriteRegistry();
var builder = new AtlasBuilder(catalog);

// The first build pays for loading Skia and JIT; the second is what a warm start costs.
var cold = Stopwatch.StartNew();
builder.Draw();
cold.Stop();
var atlas = builder.Build(registry);
Console.WriteLine($"{catalog.Sources.Count} sprites, {atlas.Pages.Count} page(s) " +
                  $"{string.Join(", ", atlas.Pages.Select(p => $"{p.Width}x{p.Height}"))}; " +
                  $"first build {cold.ElapsedMilliseconds} ms, second {builder.LastBuildTime.TotalMilliseconds:0} ms");

var font = GameFonts.BoldPath();
var sheets = new (string File, string[] Groups)[]
{
    ("contact-sheet-parts.png", ["parts", "rope", "garage", "fx"]),
    ("contact-sheet-ui.png", ["ui", "icons"]),
    ("contact-sheet-world.png", ["ground", "background", "cargo", "decor"]),
};
foreach (var (file, groups) in sheets)
{
    using var sheet = new ContactSheetRenderer().Render(catalog, atlas, font, groups);
    SkiaImages.SavePng(sheet, Path.Combine(outFolder, file));
    Console.WriteLine($"wrote {file}");
}

var mock = new GarageMockRenderer(catalog, atlas, font);
foreach (var (file, view) in new[] { ("garage-mock.png", GarageMockRenderer.View.Screenshot), ("garage-closeup.png", GarageMockRenderer.View.CloseUp) })
{
    using var picture = mock.Render(view);
    SkiaImages.SavePng(picture, Path.Combine(outFolder, file));
    Console.WriteLine($"wrote {file}");
}

using (var lineup = new PartsLineupRenderer(catalog, atlas, font).Render())
{
    SkiaImages.SavePng(lineup, Path.Combine(outFolder, "parts-lineup.png"));
    Console.WriteLine("wrote parts-lineup.png");
}
