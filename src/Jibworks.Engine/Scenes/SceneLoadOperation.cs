namespace Jibworks.Engine.Scenes;

/// <summary>
/// A scene load in progress. Progress climbs to 0.9 while the scene is being prepared and reaches 1 when
/// the new scene replaces the old one.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, int buildIndex)
    {
        SceneName = sceneName;
        BuildIndex = buildIndex;
    }

    public string SceneName { get; }

    public int BuildIndex { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>False when the scene name is not known; the current scene then stays.</summary>
    public bool Failed { get; internal set; }

    /// <summary>When false, the load stops at 0.9 and waits.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public event Action<SceneLoadOperation>? Completed;

    internal bool ShownPrepared;

    internal void Complete()
    {
        IsDone = true;
        Completed?.Invoke(this);
    }
}
