using Jibworks.Core.Mvc;

namespace Jibworks.CranePart.Bases;

/// <summary>What both base generators do first: register the base's drive with the crane.</summary>
public abstract class ABaseGeneratorController : AController
{
    protected CranePartInstaller.Settings Settings { get; private set; } = null!;

    protected CraneBaseMoveModel MoveModel { get; private set; } = null!;

    public void InheritConstruct(CranePartInstaller.Settings settings, CraneBaseMoveModel moveModel)
    {
        Settings = settings;
        MoveModel = moveModel;
        settings.Crane.Model.AddMoveModel(moveModel);
    }
}
