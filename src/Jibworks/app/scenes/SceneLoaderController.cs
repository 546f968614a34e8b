/*
 * Opens the loading view through the panel registry when the scene model announces a load, handing
 * it the running operation as its argument. The constructor subscribes to the model's event, and
 * Dispose must run to release that subscription.
 */
using Jibworks.Core.Scenes;
using Jibworks.Engine.Scenes;
using Jibworks.Ui;

namespace Jibworks.App.Scenes;

/// <summary>Shows the loading panel whenever a scene load starts.</summary>
public sealed class SceneLoaderController : IDisposable
{
    private readonly SceneModel _sceneModel;
    private readonly UiStaticRepository _uiStaticRepository;

    public SceneLoaderController(SceneModel sceneModel, UiStaticRepository uiStaticRepository)
    {
        _sceneModel = sceneModel;
        _uiStaticRepository = uiStaticRepository;
        _sceneModel.OnLoadSceneAsync += SceneModel_OnLoadSceneAsync;
    }

    private void SceneModel_OnLoadSceneAsync(SceneLoadOperation operation) =>
        _uiStaticRepository.Get<SceneLoaderView>(new object[] { operation });

    public void Dispose() => _sceneModel.OnLoadSceneAsync -= SceneModel_OnLoadSceneAsync;
}
