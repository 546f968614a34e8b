using Jibworks.Cameras;
using Jibworks.Engine.Composition;

namespace Jibworks.Background;

public sealed partial class BgView
{
    /// <summary>Creates the background of a type from its template, in the scene's composition, hanging on the camera.</summary>
    public sealed class Factory
    {
        private readonly BgStaticRepository _repository;
        private readonly KeyedFactory<BgType, Settings, BgView> _units;
        private readonly ICameraModel _cameraModel;

        public Factory(BgStaticRepository repository, KeyedFactory<BgType, Settings, BgView> units, ICameraModel cameraModel)
        {
            _repository = repository;
            _units = units;
            _cameraModel = cameraModel;
        }

        /// <summary>The background, or null (logged by the registry) when its type has no template.</summary>
        public BgView? Create(Settings settings) =>
            _repository.Get(settings.BgType) == null ? null : _units.CreateUnder(settings.BgType, _cameraModel.Camera.Transform, settings);
    }
}
