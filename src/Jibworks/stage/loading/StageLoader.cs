using Jibworks.Engine.Diagnostics;

namespace Jibworks.Stage.Loading;

/// <summary>
/// Lays a stage drawn as a map into the scene as it is composed: every builder of the scene makes its kinds of
/// object from the map, under the stage's root. The level's flow then moves the start to a checkpoint and builds
/// the crane there.
/// </summary>
public sealed class StageLoader
{
    public StageLoader(StageView stage, IStageObjectBuilder[] builders)
    {
        if (stage.Map == null) return;
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        Context = new StageBuildContext(stage.Map, stage);
        foreach (var builder in builders) builder.Build(Context);
        Log.Info($"Stage {stage.StageType} laid out from its map in {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:0.0} ms");
    }

    /// <summary>What was made from the map; null for a stage laid out in code.</summary>
    public StageBuildContext? Context { get; }
}
