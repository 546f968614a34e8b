using System.Numerics;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Rendering;

namespace Jibworks.Engine.Tweening;

/// <summary>
/// Tweens in the active scene, for code that has no scene object at hand. Shortcuts on components
/// (<see cref="TweenShortcuts"/>) use their object's scene instead.
/// </summary>
public static class Tweens
{
    public static TweenRunner? Runner => GameRuntime.Current?.ActiveScene?.Tweens;

    public static Tween To(Func<float> getter, Action<float> setter, float to, float duration) =>
        Runner?.To(getter, setter, to, duration) ?? default;

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        Runner?.To(getter, setter, to, duration) ?? default;

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        Runner?.To(getter, setter, to, duration) ?? default;

    public static Tween To(Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        Runner?.To(getter, setter, to, duration) ?? default;

    /// <summary>Fade a volume through delegates (the audio layer's seam): from its current value to <paramref name="to"/>.</summary>
    public static Tween Volume(Func<float> getVolume, Action<float> setVolume, float to, float duration) =>
        To(getVolume, setVolume, to, duration).SetEase(Ease.Linear);

    public static Sequence Sequence() => Runner?.Sequence() ?? default;

    public static Tween DelayedCall(float seconds, Action callback) => Runner?.DelayedCall(seconds, callback) ?? default;

    public static int Kill(object target, bool complete = false) => Runner?.Kill(target, complete) ?? 0;

    public static bool IsTweening(object target) => Runner?.IsTweening(target) ?? false;
}
