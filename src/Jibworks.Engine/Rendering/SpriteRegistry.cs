namespace Jibworks.Engine.Rendering;

/// <summary>
/// All sprites of the game by name. Filled once at start-up by the asset loader; templates ask it by name.
/// A missing name is logged once as an error (the game asked for art it does not ship) and answered with nothing,
/// so a typo never crashes a scene.
/// </summary>
public sealed class SpriteRegistry
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    public static SpriteRegistry Shared { get; set; } = new();

    public int Count => _sprites.Count;

    public IEnumerable<Sprite> All => _sprites.Values;

    public void Add(Sprite sprite) => _sprites[sprite.Name] = sprite;

    public bool Has(string name) => _sprites.ContainsKey(name);

    public Sprite? Get(string name)
    {
        if (_sprites.TryGetValue(name, out var sprite))
            return sprite;
        if (_reportedMissing.Add(name))
            Diagnostics.Log.Error($"Can't find sprite {name}!!!");
        return null;
    }
}
