namespace Jibworks.Stage.Loading;

/// <summary>
/// Makes the objects of some kinds of a stage map when the stage opens (ground, checkpoints, platforms …). Every
/// builder bound in the scene runs once, in binding order (see <see cref="StageObjectsInstallers"/>), so a kind
/// may use what an earlier one made through <see cref="StageBuildContext.Get{T}"/>.
/// </summary>
public interface IStageObjectBuilder
{
    void Build(StageBuildContext context);
}
