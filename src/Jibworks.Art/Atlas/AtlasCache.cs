using System.Security.Cryptography;
using System.Text;
using Jibworks.Art.Catalog;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Rendering;

namespace Jibworks.Art.Atlas;

/// <summary>
/// Keeps finished atlas pages on disk, named by a hash of every SVG's bytes and the drawing options, so a start
/// with unchanged art skips rasterising. A damaged or stale file is simply drawn again.
/// </summary>
public sealed class AtlasCache
{
    private const int FormatVersion = 1;
    private static readonly byte[] Magic = "JWAT"u8.ToArray();

    private readonly string _folder;

    public AtlasCache(string folder) => _folder = folder;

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
            using var reader = new BinaryReader(File.OpenRead(path));
            if (!reader.ReadBytes(4).AsSpan().SequenceEqual(Magic) || reader.ReadInt32() != FormatVersion)
                return null;
            var pageSizes = new (int W, int H)[reader.ReadInt32()];
            for (var i = 0; i < pageSizes.Length; i++)
                pageSizes[i] = (reader.ReadInt32(), reader.ReadInt32());
            var regions = new Dictionary<string, (int, PixelRect)>(StringComparer.Ordinal);
            var count = reader.ReadInt32();
            for (var i = 0; i < count; i++)
            {
                var name = reader.ReadString();
                var page = reader.ReadInt32();
                regions[name] = (page, new PixelRect(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32()));
            }
            var pages = new List<RasterImage>();
            foreach (var (w, h) in pageSizes)
            {
                var bytes = reader.ReadBytes(w * h * 4);
                if (bytes.Length != w * h * 4)
                    return null;
                pages.Add(new RasterImage(w, h, bytes));
            }
            return new SpriteAtlas(pages, regions, fromCache: true);
        }
        catch (Exception e) when (e is IOException or EndOfStreamException or ArgumentException)
        {
            Log.Warning($"Atlas cache {path} could not be read ({e.Message}); drawing the atlas again.");
            return null;
        }
    }

    public void Save(string key, SpriteAtlas atlas)
    {
        try
        {
            Directory.CreateDirectory(_folder);
            var path = PathFor(key);
            var temp = path + ".tmp";
            using (var writer = new BinaryWriter(File.Create(temp)))
            {
                writer.Write(Magic);
                writer.Write(FormatVersion);
                writer.Write(atlas.Pages.Count);
                foreach (var page in atlas.Pages)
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
                foreach (var page in atlas.Pages)
                    writer.Write(page.Rgba);
            }
            File.Move(temp, path, overwrite: true);

            // Older atlases only take disk space once the art changed.
            foreach (var stale in Directory.EnumerateFiles(_folder, "atlas-*.bin"))
            {
                if (!string.Equals(stale, path, StringComparison.Ordinal))
                    File.Delete(stale);
            }
        }
        catch (IOException e)
        {
            Log.Warning($"Atlas cache in {_folder} could not be written ({e.Message}); the next start draws the atlas again.");
        }
    }
}
