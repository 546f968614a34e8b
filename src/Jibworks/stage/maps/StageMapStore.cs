using Jibworks.Core.Types;

namespace Jibworks.Stage.Maps;

/// <summary>
/// The stage maps shipped in the assets' <c>stages</c> folder, one <c>&lt;StageType&gt;.tmj</c> per stage. Loading a
/// map reads and checks the whole file; a bad one throws <see cref="StageMapException"/> and nothing of it is kept.
/// </summary>
public sealed class StageMapStore
{
    public const string FolderName = "stages";
    public const string Extension = ".tmj";

    private readonly string _folder;
    private readonly IReadOnlySet<string>? _sprites;

    /// <param name="sprites">Sprite names decor may use; null skips that check.</param>
    public StageMapStore(string stagesFolder, IReadOnlySet<string>? sprites = null)
    {
        _folder = stagesFolder;
        _sprites = sprites;
    }

    public static StageMapStore InAssets(string assetsFolder, IReadOnlySet<string>? sprites = null) =>
        new(Path.Combine(assetsFolder, FolderName), sprites);

    public string Folder => _folder;

    public string PathOf(StageType stage) => Path.Combine(_folder, stage + Extension);

    public bool Has(StageType stage) => File.Exists(PathOf(stage));

    public StageMap Load(StageType stage) => StageMapReader.Load(PathOf(stage), _sprites);

    /// <summary>Every stage that has a map, in the order of the enum's values' declaration.</summary>
    public IEnumerable<StageType> Stages => Enum.GetValues<StageType>().Where(s => s != StageType.Undefined && Has(s));
}
