using Jibworks.Core.Types;

namespace Jibworks.Stage;

/// <summary>The stages a level can be opened on by name (the --stage option).</summary>
public static class StageNames
{
    /// <summary>The playable stages: every stage type but the empty one and the main menu's backdrop.</summary>
    public static IEnumerable<StageType> Playable =>
        Enum.GetValues<StageType>().Where(t => t is not (StageType.Undefined or StageType.MainMenu));

    /// <summary>The stage of that name (its exact type name, any letter case); false with a message naming the choices.</summary>
    public static bool TryParse(string name, out StageType stage, out string error)
    {
        foreach (var t in Playable)
        {
            if (!string.Equals(t.ToString(), name, StringComparison.OrdinalIgnoreCase)) continue;
            stage = t;
            error = "";
            return true;
        }
        stage = StageType.Undefined;
        error = $"--stage: unknown stage '{name}'; the stages are {string.Join(", ", Playable)}";
        return false;
    }
}
