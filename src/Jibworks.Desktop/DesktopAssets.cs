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
/// Start-up loading for the window. <see cref="StartReading"/> begins on a worker thread, while the window and its
/// graphics device are being made: the sprite catalog, the atlas (read back from the page cache in the data folder,
/// or rasterised from SVG) and the font files. The window then only uploads and registers on its own thread
/// (<see cref="LoadSprites"/>, <see cref="LoadFonts"/>). Each part that fails is logged and replaced by its stand-in
/// (grey quads, a system font, silence) so a broken asset never keeps the game from starting.
/// </summary>
public sealed class DesktopAssets
{
    private readonly string _assets;
    private readonly Task<SpriteCatalog?> _catalog;
    private readonly Task<SpritesRead?> _sprites;
    private readonly Task<byte[]?> _regularFont;
    private readonly Task<byte[]?> _boldFont;
    private Action? _saveAtlas;
    private bool _spritesLoaded;
    private bool _spritesRegistered;
    private Task? _atlasWrite;

    private DesktopAssets(string assets, HostOptions options)
    {
        _assets = assets;
        _catalog = Task.Run(() => ReadCatalog(assets));
        _sprites = _catalog.ContinueWith(c => ReadAtlas(c.Result, options), TaskScheduler.Default);
        _regularFont = Task.Run(() => ReadFont(GameFonts.RegularPath(assets)));
        _boldFont = Task.Run(() => ReadFont(GameFonts.BoldPath(assets)));
    }

    public string Folder => _assets;

    /// <summary>Starts reading the window's assets in the background; decoding only, no engine state is touched.</summary>
    public static DesktopAssets StartReading(HostOptions options) => new(AssetsFolder(options), options);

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

    /// <summary>
    /// On the game's thread: registers every sprite by its size, pivot and borders, which is all that building a
    /// scene needs, so the first scene can be built while the atlas is still being read or drawn.
    /// </summary>
    public void RegisterSprites()
    {
        if (_spritesRegistered) return;
        _spritesRegistered = true;
        var catalog = _catalog.GetAwaiter().GetResult();
        catalog?.RegisterInto(SpriteRegistry.Shared, AtlasDensity.Default);
    }

    /// <summary>On the game's thread: uploads the atlas pages (page i becomes texture i) and gives every sprite its pixels.</summary>
    public void LoadSprites(TextureStore textures)
    {
        if (_spritesLoaded) return;
        _spritesLoaded = true;
        var read = _sprites.GetAwaiter().GetResult();
        if (read == null) return;
        if (textures.PageCount != 0) throw new InvalidOperationException("atlas pages must be uploaded first");
        foreach (var page in read.Atlas.GpuPages) textures.AddPage(page);
        // The sprites registered by RegisterSprites are the ones the first scene already holds: they get their
        // pixels in place (registering again would make new sprites and leave the scene's without pixels).
        RegisterSprites();
        read.Atlas.ApplyTo(SpriteRegistry.Shared);
        _saveAtlas = read.SaveToCache;
    }

    /// <summary>
    /// A freshly drawn atlas goes to the cache on a worker thread once the first frame is on screen: the player
    /// should not wait for the disk. Failures are the cache's to log; the atlas in memory is used regardless.
    /// </summary>
    public void StartCacheWrite()
    {
        var save = _saveAtlas;
        _saveAtlas = null;
        if (save != null) _atlasWrite = Task.Run(save);
    }

    /// <summary>At shutdown: let a cache write that is still going finish, so the next start finds the atlas.</summary>
    public void FinishCacheWrite(TimeSpan atMost)
    {
        try
        {
            _atlasWrite?.Wait(atMost);
        }
        catch (AggregateException e)
        {
            Log.Warning($"Atlas cache write failed: {e.InnerException?.Message}");
        }
    }

    public FontStore LoadFonts() =>
        new(_regularFont.GetAwaiter().GetResult(), _boldFont.GetAwaiter().GetResult());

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
        catch (Exception e) when (IsAssetFailure(e))
        {
            Log.Error($"Sprites could not be read ({e.Message}).");
        }
    }

    public static void LoadSounds(string assets, IAudioBackend backend)
    {
        int n = AudioClipRegistry.Shared.LoadFolder(Path.Combine(assets, "sfx"), backend);
        Log.Info($"Sounds: {n} clips registered.");
    }

    private sealed record SpritesRead(SpriteAtlas Atlas, Action? SaveToCache);

    private static SpriteCatalog? ReadCatalog(string assets)
    {
        var folder = Path.Combine(assets, "sprites");
        if (!Directory.Exists(folder))
        {
            Log.Warning($"No sprites folder at {folder}; sprites draw as grey placeholders.");
            return null;
        }
        try
        {
            return SpriteCatalog.Load(folder);
        }
        catch (Exception e) when (IsAssetFailure(e))
        {
            Log.Error($"Sprites could not be read ({e.Message}); sprites draw as grey placeholders.");
            return null;
        }
    }

    private static SpritesRead? ReadAtlas(SpriteCatalog? catalog, HostOptions options)
    {
        if (catalog == null) return null;
        try
        {
            var builder = new AtlasBuilder(catalog, new AtlasOptions { CacheFolder = Path.Combine(options.DataDir, "cache") });
            var atlas = builder.Load(out var save);
            return new SpritesRead(atlas, save);
        }
        catch (Exception e) when (IsAssetFailure(e))
        {
            Log.Error($"Sprite atlas could not be built ({e.Message}); sprites draw as grey placeholders.");
            return null;
        }
    }

    private static byte[]? ReadFont(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Can't read font {path}: {e.Message}");
            return null;
        }
    }

    private static bool IsAssetFailure(Exception e) =>
        e is IOException or InvalidDataException or InvalidOperationException or UnauthorizedAccessException or System.Xml.XmlException;
}
