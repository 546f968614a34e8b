using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Engine.Scenes;

namespace Jibworks.Core.Scenes;

/// <summary>Starts scene changes; the loading bar listens to <see cref="OnLoadSceneAsync"/>.</summary>
public sealed class SceneModel
{
    private readonly SceneManager _scenes;

    public SceneModel(SceneManager scenes) => _scenes = scenes;

    public event Action<SceneLoadOperation>? OnLoadSceneAsync;

    public void Load(SceneType sceneType) => Raise(_scenes.LoadAsync(sceneType.ToString()));

    /// <summary>Open the active scene again (restart a stage: the chosen stage survives in the global composition).</summary>
    public void Reload()
    {
        var active = _scenes.Active;
        if (active == null) return;
        Raise(_scenes.LoadAsync(active.BuildIndex));
    }

    private void Raise(SceneLoadOperation operation)
    {
        if (operation.Failed) return;
        OnLoadSceneAsync?.Invoke(operation);
    }
}
