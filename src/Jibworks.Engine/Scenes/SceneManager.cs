using Jibworks.Engine.Core;
using Jibworks.Engine.Diagnostics;

namespace Jibworks.Engine.Scenes;

/// <summary>
/// Knows every scene by name and build index and switches between them. A load advances once per frame and
/// replaces the current scene at the end of a frame, so no scene is torn down while its code is running.
/// </summary>
public sealed class SceneManager
{
    // Loading "prepares" over a few frames so the loading bar is seen moving.
    private const float ProgressPerFrame = 0.3f;
    private const float PreparedProgress = 0.9f;

    private readonly List<(string Name, Action<Scene> Build)> _scenes = new();
    private SceneLoadOperation? _pending;

    public Scene? Active { get; private set; }

    /// <summary>Raised after a new scene has been built and made active.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised after the old scene was torn down, before the new one is built.</summary>
    public event Action<Scene>? SceneUnloaded;

    public int Count => _scenes.Count;

    public void Register(string name, Action<Scene> build) => _scenes.Add((name, build));

    public int BuildIndexOf(string name) => _scenes.FindIndex(s => s.Name == name);

    public bool IsLoading => _pending != null;

    /// <summary>The load under way, if any (its progress drives the loading bar).</summary>
    public SceneLoadOperation? Pending => _pending;

    public SceneLoadOperation LoadAsync(string name) => Begin(name, BuildIndexOf(name));

    public SceneLoadOperation LoadAsync(int buildIndex) =>
        Begin(buildIndex >= 0 && buildIndex < _scenes.Count ? _scenes[buildIndex].Name : $"#{buildIndex}", buildIndex);

    /// <summary>Build a scene at once (start-up, tests).</summary>
    public Scene LoadNow(string name)
    {
        var op = LoadAsync(name);
        if (op.Failed) throw new ArgumentException($"Unknown scene {name}");
        Activate(op);
        return Active!;
    }

    /// <summary>
    /// Switch to the pending load at once, without its loading frames (start-up: the bootstrap scene chooses the
    /// first real scene while nothing is on screen yet, so there is no loading bar to show). False when none is pending.
    /// </summary>
    public bool ActivatePendingNow()
    {
        var op = _pending;
        if (op == null || !op.AllowSceneActivation) return false;
        Activate(op);
        return true;
    }


    private SceneLoadOperation Begin(string name, int index)
    {
        var op = new SceneLoadOperation(name, index);
        if (index < 0 || index >= _scenes.Count)
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it is not known!!!");
            op.Failed = true;
            op.Complete();
            return op;
        }
        if (_pending != null) Log.Warning($"Scene load of {_pending.SceneName} replaced by {name}");
        _pending = op;
        return op;
    }

    /// <summary>Once per frame, at its end: advance the pending load and switch when it is ready.</summary>
    internal void Poll()
    {
        var op = _pending;
        if (op == null) return;
        if (op.Progress < PreparedProgress)
        {
            op.Progress = MathF.Min(PreparedProgress, op.Progress + ProgressPerFrame);
            return;
        }
        // One whole frame at 0.9 so a loading bar is drawn full before the switch.
        if (!op.ShownPrepared)
        {
            op.ShownPrepared = true;
            return;
        }
        if (!op.AllowSceneActivation) return;
        Activate(op);
    }

    private void Activate(SceneLoadOperation op)
    {
        _pending = null;
        var old = Active;
        if (old != null)
        {
            old.Unload();
            SceneUnloaded?.Invoke(old);
        }
        var scene = new Scene(op.SceneName, op.BuildIndex);
        Active = scene;
        try
        {
            _scenes[op.BuildIndex].Build(scene);
        }
        catch (Exception e)
        {
            EngineErrors.Report(scene, "scene build", e);
        }
        op.Progress = 1f;
        op.Complete();
        SceneLoaded?.Invoke(scene);
    }

    /// <summary>Drop the active scene (shutdown, tests).</summary>
    public void UnloadActive()
    {
        Active?.Unload();
        Active = null;
        _pending = null;
    }
}
