using Jibworks.Engine.Rendering;

namespace Jibworks.Art.Catalog;

/// <summary>
/// Every SVG sprite under the sprites folder, found by walking it. Sprite names are the file names without
/// extension and must be unique across groups, because game templates ask for sprites by name alone.
/// </summary>
public sealed class SpriteCatalog
{
    private readonly Dictionary<string, SpriteSource> _byName;

    private SpriteCatalog(string root, IReadOnlyList<SpriteSource> sources)
    {
        Root = root;
        Sources = sources;
        _byName = sources.ToDictionary(s => s.Name, StringComparer.Ordinal);
    }

    public string Root { get; }

    /// <summary>All sprites, ordered by group then name so every build lays the atlas out the same way.</summary>
    public IReadOnlyList<SpriteSource> Sources { get; }

    public static SpriteCatalog Load(string spritesRoot)
    {
        if (!Directory.Exists(spritesRoot))
            throw new DirectoryNotFoundException($"No sprites folder at {spritesRoot}.");

        var sources = Directory.EnumerateFiles(spritesRoot, "*.svg", SearchOption.AllDirectories)
            .Select(path => SvgRootReader.Read(path, spritesRoot))
            .OrderBy(s => s.Group, StringComparer.Ordinal)
            .ThenBy(s => s.Name, StringComparer.Ordinal)
            .ToList();

        var duplicate = sources.GroupBy(s => s.Name, StringComparer.Ordinal).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null)
            throw new InvalidDataException(
                $"Sprite name {duplicate.Key} is used by more than one file: {string.Join(", ", duplicate.Select(s => s.Path))}.");

        return new SpriteCatalog(spritesRoot, sources);
    }

    /// <summary>The catalog of the game's own assets folder.</summary>
    public static SpriteCatalog LoadGameSprites() => Load(AssetLocator.SpritesFolder());

    public SpriteSource? Find(string name) => _byName.GetValueOrDefault(name);

    /// <summary>
    /// Registers a pixel-less sprite (page -1) for every source: sizes, pivots and borders are right, so layout
    /// and physics code can run headless; the atlas builder fills the regions in when there is a screen.
    /// </summary>
    public void RegisterInto(SpriteRegistry registry, AtlasDensity density)
    {
        foreach (var source in Sources)
            registry.Add(source.CreateSprite(density));
    }
}
