using Jibworks.Art;
using Jibworks.Art.Atlas;
using Jibworks.Art.Catalog;
using Jibworks.Art.Fonts;
using Jibworks.Desktop.Rendering;
using Jibworks.Engine.Audio;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Rendering;

namespace Jibworks.Desktop;

/// <summary>
/// Start-up loading for the window: the sprite atlas (rasterised from SVG, or read back from the page cache in the
/// data folder) uploaded as textures, the fonts, and the sound clips. Each part that fails is logged and replaced by
/// its stand-in (grey quads, a system font, silence) so a broken asset never keeps the game from starting.
/// </summary>
internal static class DesktopAssets
{
    public static string AssetsFolder(HostOptions options)
    {
        if (Directory.Exists(Path.Combine(options.AssetsDir, "sprites"))) return options.AssetsDir;
        try
        {
            return AssetLocator.AssetsFolder();
        }
        catch (DirectoryNotFoundException)
        {
            return options.AssetsDir;
        }
    }

    public static void LoadSprites(string assets, HostOptions options, TextureStore textures)
    {
        var folder = Path.Combine(assets, "sprites");
        if (!Directory.Exists(folder))
        {
            Log.Warning($"No sprites folder at {folder}; sprites draw as grey placeholders.");
            return;
        }
        try
        {
            var catalog = SpriteCatalog.Load(folder);
            var builder = new AtlasBuilder(catalog, new AtlasOptions { CacheFolder = Path.Combine(options.DataDir, "cache") });
            var atlas = builder.Build(SpriteRegistry.Shared);
            // Page i of the atlas must become texture i: sprites name their page by index.
            if (textures.PageCount != 0) throw new InvalidOperationException("atlas pages must be uploaded first");
            foreach (var page in atlas.Pages) textures.AddPage(page.Width, page.Height, page.Rgba);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or InvalidOperationException or UnauthorizedAccessException or System.Xml.XmlException)
        {
            Log.Error($"Sprite atlas could not be built ({e.Message}); sprites draw as grey placeholders.");
        }
    }

    /// <summary>Headless runs draw nothing but still lay out by sprite sizes: register every sprite without pixels.</summary>
    public static void RegisterSpritesWithoutPixels(string assets)
    {
        var folder = Path.Combine(assets, "sprites");
        if (!Directory.Exists(folder))
        {
            Log.Warning($"No sprites folder at {folder}.");
            return;
        }
        try
        {
            SpriteCatalog.Load(folder).RegisterInto(SpriteRegistry.Shared, AtlasDensity.Default);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or InvalidOperationException or UnauthorizedAccessException or System.Xml.XmlException)
        {
            Log.Error($"Sprites could not be read ({e.Message}).");
        }
    }

    public static FontStore LoadFonts(string assets) =>
        new(GameFonts.RegularPath(assets), GameFonts.BoldPath(assets));

    public static void LoadSounds(string assets, IAudioBackend backend)
    {
        int n = AudioClipRegistry.Shared.LoadFolder(Path.Combine(assets, "sfx"), backend);
        Log.Info($"Sounds: {n} clips loaded.");
    }
}
