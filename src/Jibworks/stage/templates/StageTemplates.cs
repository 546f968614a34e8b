using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Engine.Diagnostics;
using Jibworks.Stage.Maps;

namespace Jibworks.Stage.Templates;

/// <summary>
/// The stage templates in stage order: the seven stages in the order they are played, then the templates the stage
/// list leaves out (the main menu's yard, the proving ground), so that counting and moving on stay among the stages.
/// </summary>
public static class StageTemplates
{
    /// <summary>The order of play: one new idea per stage.</summary>
    public static readonly StageType[] PlayOrder =
    {
        StageType.EasyLoading, StageType.Potholes, StageType.Floors, StageType.Hill,
        StageType.Industrial, StageType.UpsAndDowns, StageType.DiggingDown,
    };

    /// <summary>
    /// Every template: a stage with a map in <paramref name="maps"/> becomes its template; a map that does not read
    /// is left out with its reason in the log (the rest of the game still runs). Without maps only the proving ground.
    /// </summary>
    public static Prefab<StageView>[] All(StageMapStore? maps)
    {
        var all = new List<Prefab<StageView>>();
        if (maps != null)
        {
            foreach (var stage in PlayOrder.Append(StageType.MainMenu))
            {
                if (!maps.Has(stage)) continue;
                try
                {
                    all.Add(MapStageTemplate.Create(maps.Load(stage)));
                }
                catch (StageMapException e)
                {
                    Log.Error($"Stage {stage} cannot be opened: {e.Message}");
                }
            }
        }
        all.Add(ProvingGroundTemplate.Prefab);
        return all.ToArray();
    }
}
