using Jibworks.Art;
using Jibworks.Art.Catalog;
using Jibworks.Art.Fonts;
using Jibworks.Core.Types;
using Jibworks.Stage.Maps;
using Jibworks.Tools.StageMinimap;
using SkiaSharp;

// Draws a minimap of every stage map into docs/stages (or the folder given as the first argument): the terrain by
// ground type, platforms, doors, cargo, checkpoints and the way from the start to the final cargo.
var assets = AssetLocator.AssetsFolder();
var outFolder = args.Length > 0 ? args[0] : Path.Combine(Path.GetDirectoryName(assets)!, "docs", "stages");
Directory.CreateDirectory(outFolder);
var sprites = SpriteCatalog.LoadGameSprites().Sources.Select(s => s.Name).ToHashSet();
var store = StageMapStore.InAssets(assets, sprites);
using var font = SKTypeface.FromFile(GameFonts.BoldPath(assets));
int failed = 0;
foreach (var stage in store.Stages)
{
    try
    {
        var map = store.Load(stage);
        using var picture = new MinimapRenderer(font).Render(map);
        string file = Path.Combine(outFolder, $"{stage}.png");
        using (var image = SKImage.FromBitmap(picture))
        using (var png = image.Encode(SKEncodedImageFormat.Png, 100))
        using (var stream = File.Create(file))
            png.SaveTo(stream);
        Console.WriteLine($"wrote {file} ({map.Bounds.Size.X:0} x {map.Bounds.Size.Y:0} cells)");
    }
    catch (StageMapException e)
    {
        Console.Error.WriteLine(e.Message);
        failed++;
    }
}
return failed == 0 ? 0 : 1;
