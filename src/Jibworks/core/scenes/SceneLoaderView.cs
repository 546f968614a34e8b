using System.Collections;
using Jibworks.Engine.Core;
using Jibworks.Engine.Scenes;
using Jibworks.Engine.Ui;

namespace Jibworks.Core.Scenes;

/// <summary>The loading panel: its bar is full when the next scene has finished loading (progress 0.9).</summary>
public sealed class SceneLoaderView : Behaviour
{
    public const float LoadedProgress = 0.9f;

    private Slider _loadingSlider = null!;
    private SceneLoadOperation? _async;

    public void Author(Slider loadingSlider) => _loadingSlider = loadingSlider;

    public Slider LoadingSlider => _loadingSlider;

    public void Construct(SceneLoadOperation operation)
    {
        _async = operation;
        SceneObject.SetActive(true);
        if (IsActiveAndEnabled) StartRoutine(Follow());
    }

    protected override void Start()
    {
        // Constructed before the panel woke: the routine starts with its first frame.
        if (_async != null && !_followed) StartRoutine(Follow());
    }

    private bool _followed;

    public static float BarValue(float progress) => Math.Clamp(progress / LoadedProgress, 0f, 1f);

    private IEnumerator Follow()
    {
        _followed = true;
        while (_async is { IsDone: false })
        {
            _loadingSlider.Value = BarValue(_async.Progress);
            yield return null;
        }
    }
}
