using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Tweening;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Tweening;

/// <summary>A runtime with an empty scene and a box whose float the tweens drive; time advances in exact steps.</summary>
internal sealed class TweenHarness : IDisposable
{
    public TweenHarness()
    {
        Runtime = TestRuntime.Create();
        Runtime.Scenes.Register("T", _ => { });
        Scene = Runtime.Scenes.LoadNow("T");
        Obj = Scene.Create("Obj");
    }

    public GameRuntime Runtime { get; }

    public Scene Scene { get; }

    public SceneObject Obj { get; }

    public float Value;

    public TweenRunner Runner => Scene.Tweens;

    public Tween ToValue(float to, float duration) => Runner.To(() => Value, v => Value = v, to, duration).SetEase(Ease.Linear);

    /// <summary>Advance <paramref name="seconds"/> in frames of <paramref name="step"/>.</summary>
    public void Advance(float seconds, float step = 0.05f)
    {
        int frames = (int)MathF.Round(seconds / step);
        Runtime.Run(frames, step);
    }

    public void Dispose() => Runtime.Shutdown();
}
