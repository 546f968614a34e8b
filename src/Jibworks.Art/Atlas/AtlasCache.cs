using System.Security.Cryptography;
using System.Text;
using Jibworks.Art.Catalog;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Rendering;

namespace Jibworks.Art.Atlas;

/// <summary>
/// Keeps finished atlas pages on disk, named by a hash of every SVG's bytes and the drawing options, so a start
/// with unchanged art skips rasterising. The pages are kept in the form the GPU takes (premultiplied, with their mip
/// chains), so a start from the cache only reads and uploads. A damaged or stale file is simply drawn again, and a
/// cache that cannot be written (read-only folder, full disk) only costs the next start its time: the atlas drawn
/// now is used all the same.
/// </summary>
public sealed class AtlasCache
{
    private const int FormatVersion = 2;
    private const int MaxPages = 64;
    private const int MaxRegions = 1 << 16;
    private static readonly byte[] Magic = "JWAT"u8.ToArray();

    private readonly string _folder;
    private readonly int _maxPageSize;
    private readonly Func<string, Stream> _create;

    public AtlasCache(string folder, int maxPageSize = 4096) : this(folder, maxPageSize, path => File.Create(path))
    {
    }

    /// <summary>For tests: <paramref name="create"/> opens the file a save writes (to simulate a full disk).</summary>
    internal AtlasCache(string folder, int maxPageSize, Func<string, Stream> create)
    {
        _folder = folder;
        _maxPageSize = maxPageSize;
        _create = create;
    }

    public static string ComputeKey(SpriteCatalog catalog, AtlasOptions options)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        void Add(string text) => hash.AppendData(Encoding.UTF8.GetBytes(text + "\n"));
        Add($"v{FormatVersion} {options.Density.WorldPixelsPerUnit} {options.Density.UiPixelsPerUnit} {options.Padding} {options.MaxPageSize}");
        foreach (var source in catalog.Sources)
        {
            Add(source.Group + "/" + source.Name);
            hash.AppendData(File.ReadAllBytes(source.Path));
        }
        return Convert.ToHexString(hash.GetHashAndReset())[..24].ToLowerInvariant();
    }

    public string PathFor(string key) => Path.Combine(_folder, $"atlas-{key}.bin");

    public SpriteAtlas? TryLoad(string key)
    {
        var path = PathFor(key);
        if (!File.Exists(path))
            return null;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16, FileOptions.SequentialScan);
            using var reader = new BinaryReader(stream);
            if (!reader.ReadBytes(4).AsSpan().SequenceEqual(Magic) || reader.ReadInt32() != FormatVersion)
                return null;
            int pageCount = reader.ReadInt32();
            if (pageCount is < 0 or > MaxPages)
                return Damaged(path, $"{pageCount} pages");
            var sizes = new (int W, int H)[pageCount];
            for (var i = 0; i < pageCount; i++)
            {
                sizes[i] = (reader.ReadInt32(), reader.ReadInt32());
                if (sizes[i].W is < 1 || sizes[i].H is < 1 || sizes[i].W > _maxPageSize || sizes[i].H > _maxPageSize)
                    return Damaged(path, $"a page of {sizes[i].W}x{sizes[i].H}");
            }
            int count = reader.ReadInt32();
            if (count is < 0 or > MaxRegions)
                return Damaged(path, $"{count} regions");
            var regions = new Dictionary<string, (int, PixelRect)>(count, StringComparer.Ordinal);
            for (var i = 0; i < count; i++)
            {
                var name = reader.ReadString();
                var page = reader.ReadInt32();
                var rect = new PixelRect(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
                if (page < 0 || page >= pageCount || rect.X < 0 || rect.Y < 0 || rect.Width < 0 || rect.Height < 0
                    || rect.X + rect.Width > sizes[page].W || rect.Y + rect.Height > sizes[page].H)
                    return Damaged(path, $"sprite {name} outside its page");
                regions[name] = (page, rect);
            }
            var pages = new AtlasPage[pageCount];
            for (var p = 0; p < pageCount; p++)
            {
                var (w, h) = sizes[p];
                var levels = new byte[AtlasPage.LevelCount(w, h)][];
                for (var level = 0; level < levels.Length; level++)
                {
                    levels[level] = new byte[Math.Max(1, w >> level) * Math.Max(1, h >> level) * 4];
                    stream.ReadExactly(levels[level]);
                }
                pages[p] = new AtlasPage(w, h, levels);
            }
            if (stream.Position != stream.Length)
                return Damaged(path, "bytes after the last page");
            return new SpriteAtlas(Array.Empty<RasterImage>(), pages, regions, fromCache: true);
        }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException or FormatException)
        {
            // EndOfStreamException is an IOException: a short file is a damaged one.
            Log.Warning($"Atlas cache {path} could not be read ({e.Message}); drawing the atlas again.");
            return null;
        }
    }

    /// <summary>
    /// Writes the atlas under its key and removes older atlases. Never throws for the disk's sake: a folder that
    /// cannot be made or written, or a disk that fills up, is logged and leaves no half-written file behind.
    /// </summary>
    /// <returns>True when the atlas is now in the cache.</returns>
    public bool Save(string key, SpriteAtlas atlas)
    {
        var path = PathFor(key);
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(_folder);
            using (var writer = new BinaryWriter(_create(temp)))
            {
                writer.Write(Magic);
                writer.Write(FormatVersion);
                writer.Write(atlas.GpuPages.Count);
                foreach (var page in atlas.GpuPages)
                {
                    writer.Write(page.Width);
                    writer.Write(page.Height);
                }
                writer.Write(atlas.Regions.Count);
                foreach (var (name, (page, r)) in atlas.Regions)
                {
                    writer.Write(name);
                    writer.Write(page);
                    writer.Write(r.X);
                    writer.Write(r.Y);
                    writer.Write(r.Width);
                    writer.Write(r.Height);
                }
                foreach (var page in atlas.GpuPages)
                foreach (var level in page.Levels)
                    writer.Write(level);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            Log.Warning($"Atlas cache in {_folder} could not be written ({e.Message}); the atlas drawn now is used and the next start draws it again.");
            return false;
        }

        // Older atlases only take disk space once the art changed; one that will not go is no reason for concern.
        try
        {
            foreach (var stale in Directory.EnumerateFiles(_folder, "atlas-*.bin"))
            {
                if (!string.Equals(stale, path, StringComparison.Ordinal))
                    File.Delete(stale);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Old atlas caches in {_folder} could not be removed ({e.Message}).");
        }
        return true;
    }

    private static SpriteAtlas? Damaged(string path, string what)
    {
        Log.Warning($"Atlas cache {path} is damaged ({what}); drawing the atlas again.");
        return null;
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file is overwritten by the next save.
        }
    }
}
