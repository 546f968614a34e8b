using Jibworks.Engine.Composition;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Rendering;
using Jibworks.Stage.Maps;

namespace Jibworks.Stage;

/// <summary>
/// The stage templates and the chosen stage, for the whole run. The maps are read when a scene first asks for the
/// stages (the main menu or the level), not while the game starts.
/// </summary>
public sealed class StagesGlobalInstaller : Installer
{
    private readonly StageInGameData _stageInGameData;
    private readonly string? _mapsFolder;

    /// <param name="mapsFolder">The folder of the stage maps; null: the proving ground is the only stage.</param>
    public StagesGlobalInstaller(StageInGameData? stageInGameData = null, string? mapsFolder = null)
    {
        _stageInGameData = stageInGameData ?? new StageInGameData();
        _mapsFolder = mapsFolder;
    }

    public override void InstallBindings()
    {
        Container.Bind<StagesStaticRepository>().FromMethod(_ => Create(_mapsFolder)).AsSingle();
        Container.BindInstance(_stageInGameData);
    }

    private static StagesStaticRepository Create(string? mapsFolder)
    {
        if (mapsFolder == null)
        {
            Log.Error("No stage maps found: only the proving ground can be played");
            return new StagesStaticRepository();
        }
        // Decor must name sprites the game has; without a sprite catalogue (a bare test run) that check is skipped.
        var sprites = new HashSet<string>();
        foreach (var s in SpriteRegistry.Shared.All) sprites.Add(s.Name);
        return new StagesStaticRepository(new StageMapStore(mapsFolder, sprites.Count > 0 ? sprites : null));
    }
}
