using Jibworks.Core.Mvc;
using Jibworks.Engine.Composition;
using Jibworks.Storage;

namespace Jibworks.Manufacture;

/// <summary>Opens the garage with the stored build once everything in the garage exists.</summary>
public sealed class ManufactureStageBuilderModel : IModel, IInitializable
{
    private readonly IStorageManufactureLoadModel _loadModel;

    public ManufactureStageBuilderModel(IStorageManufactureLoadModel loadModel) => _loadModel = loadModel;

    public void Initialize() => _loadModel.LoadIntoStage(new IStorageManufactureLoadModel.LoadSettings { RepositionCamera = true });
}
