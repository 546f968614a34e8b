using Jibworks.Core.Mvc;
using Jibworks.Engine.Composition;

namespace Jibworks.CranePart;

/// <summary>Registers a lifting engine with its crane as the engine is made, so engines are numbered in part order.</summary>
public sealed class CraneRotatorEngineGeneratorModel : IModel, IInitializable
{
    private readonly CranePartInstaller.Settings _settings;
    private readonly CranePartLiftModel _liftModel;

    public CraneRotatorEngineGeneratorModel(CranePartInstaller.Settings settings, CranePartLiftModel liftModel)
    {
        _settings = settings;
        _liftModel = liftModel;
    }

    public void Initialize() => _settings.Crane.Model.AddLiftModel(_liftModel);
}
