/*
 * Turns calls such as "move this transform" into a request for a TweenRunner: a property, the
 * target, the number of components in use and the end value packed into a Vector4. Run and Shake
 * pass that request to the runner of the owner's scene, or to the active scene's runner when the
 * owner has none. With no runner at all they return a default Tween and nothing starts. KillTweens
 * looks tweens up by the same target reference that was passed at the start.
 */
using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;

namespace Jibworks.Engine.Tweening;

/// <summary>
/// Tweens of common properties, started on the target's own scene and killed with it. The target (the transform,
/// rectangle, graphic ...) is what <see cref="TweenRunner.Kill(object, bool)"/> finds them by.
/// Shakes: <c>strength</c> is the largest offset, <c>vibrato</c> direction changes per second, <c>randomness</c>
/// how far (0..180 degrees) each swing strays from straight back; a fading shake dies down towards its end.
/// </summary>
public static class TweenShortcuts
{
    // Transform

    public static Tween TweenLocalMove(this Transform t, Vector3 to, float duration) =>
        Run(t.SceneObject, TweenProperty.LocalPosition, t, 3, new Vector4(to, 0), duration);

    /// <summary>
    /// World and local moves both record the transform as target, so KillTweens on it ends either
    /// kind.
    /// </summary>
    public static Tween TweenMove(this Transform t, Vector3 to, float duration) =>
        Run(t.SceneObject, TweenProperty.Position, t, 3, new Vector4(to, 0), duration);

    /// <summary>
    /// X and Z are read now, not when the tween plays. From (2, 5, 0) with to = 8 the end point is
    /// (2, 8, 0), even if something else changes X in the meantime.
    /// </summary>
    public static Tween TweenMoveY(this Transform t, float to, float duration)
    {
        var p = t.Position;
        return t.TweenMove(new Vector3(p.X, to, p.Z), duration);
    }

    public static Tween TweenScale(this Transform t, Vector3 to, float duration) =>
        Run(t.SceneObject, TweenProperty.LocalScale, t, 3, new Vector4(to, 0), duration);

    public static Tween TweenScale(this Transform t, float to, float duration) => t.TweenScale(new Vector3(to, to, to), duration);

    /// <summary>World rotation in degrees (counter-clockwise), taking the short way only if you give the short target.</summary>
    public static Tween TweenRotate(this Transform t, float degrees, float duration) =>
        Run(t.SceneObject, TweenProperty.Rotation, t, 1, new Vector4(degrees, 0, 0, 0), duration);

    /// <summary>
    /// The angle is passed on as given, without wrapping: 370 stays 370.
    /// </summary>
    public static Tween TweenLocalRotate(this Transform t, float degrees, float duration) =>
        Run(t.SceneObject, TweenProperty.LocalRotation, t, 1, new Vector4(degrees, 0, 0, 0), duration);

    /// <summary>
    /// Strength goes to X and Y while Z gets 0, so the shake stays in the plane. It drives the
    /// local position, relative to the parent.
    /// </summary>
    public static Tween TweenShakePosition(this Transform t, float duration, float strength = 1f, float vibrato = 10f,
        float randomness = 90f, bool fadeOut = true) =>
        Shake(t.SceneObject, TweenProperty.LocalPosition, t, 3, duration, new Vector3(strength, strength, 0), vibrato, randomness, fadeOut);

    /// <summary>
    /// A single component, so the strength travels in X and is an angle in degrees.
    /// </summary>
    public static Tween TweenShakeRotation(this Transform t, float duration, float strength = 90f, float vibrato = 10f,
        float randomness = 90f, bool fadeOut = true) =>
        Shake(t.SceneObject, TweenProperty.LocalRotation, t, 1, duration, new Vector3(strength, 0, 0), vibrato, randomness, fadeOut);

    /// <summary>
    /// Z strength is 0, as for position, so the shake leaves depth scale out.
    /// </summary>
    public static Tween TweenShakeScale(this Transform t, float duration, float strength = 1f, float vibrato = 10f,
        float randomness = 90f, bool fadeOut = true) =>
        Shake(t.SceneObject, TweenProperty.LocalScale, t, 3, duration, new Vector3(strength, strength, 0), vibrato, randomness, fadeOut);

    // Interface rectangles

    public static Tween TweenAnchorPos(this RectTransform rt, Vector2 to, float duration) =>
        Run(rt.SceneObject, TweenProperty.AnchoredPosition, rt, 2, new Vector4(to, 0, 0), duration);

    /// <summary>
    /// The end value takes Y as it is at this call: from (10, 40) with to = 100 it becomes (100,
    /// 40). An X and a Y tween started together each carry the other axis's starting value, so use
    /// TweenAnchorPos to move both.
    /// </summary>
    public static Tween TweenAnchorPosX(this RectTransform rt, float to, float duration) =>
        rt.TweenAnchorPos(new Vector2(to, rt.AnchoredPosition.Y), duration);

    /// <summary>
    /// Mirror of TweenAnchorPosX: X is read at the call and becomes part of the end value.
    /// </summary>
    public static Tween TweenAnchorPosY(this RectTransform rt, float to, float duration) =>
        rt.TweenAnchorPos(new Vector2(rt.AnchoredPosition.X, to), duration);

    public static Tween TweenSizeDelta(this RectTransform rt, Vector2 to, float duration) =>
        Run(rt.SceneObject, TweenProperty.SizeDelta, rt, 2, new Vector4(to, 0, 0), duration);

    /// <summary>Turn about x, y (drawn as a flat flip) and z, in degrees.</summary>
    public static Tween TweenRotate(this RectTransform rt, Vector3 euler, float duration) =>
        Run(rt.SceneObject, TweenProperty.UiEuler, rt, 3, new Vector4(euler, 0), duration);

    /// <summary>
    /// Two components here, so the Z strength of 0 just fills the vector.
    /// </summary>
    public static Tween TweenShakeAnchorPos(this RectTransform rt, float duration, float strength = 10f, float vibrato = 10f,
        float randomness = 90f, bool fadeOut = true) =>
        Shake(rt.SceneObject, TweenProperty.AnchoredPosition, rt, 2, duration, new Vector3(strength, strength, 0), vibrato, randomness, fadeOut);

    // Colours and fades

    public static Tween TweenColor(this IColorTarget target, Color to, float duration) =>
        Run(target as Component, TweenProperty.Color, target, 4, TweenCore.ToVector(to), duration);

    /// <summary>
    /// A fade is a full colour tween whose end colour is the current one with a new alpha. The
    /// colour is read at the call, so a fade built into a sequence keeps the colour from building
    /// time.
    /// </summary>
    public static Tween TweenFade(this IColorTarget target, float alpha, float duration) =>
        target.TweenColor(target.Color.WithAlpha(alpha), duration);

    /// <summary>
    /// The renderer is both owner and target, so KillTweens on the renderer finds this tween, while
    /// KillTweens on its transform does not.
    /// </summary>
    public static Tween TweenColor(this SpriteRenderer sr, Color to, float duration) =>
        Run(sr, TweenProperty.SpriteColor, sr, 4, TweenCore.ToVector(to), duration);

    public static Tween TweenFade(this SpriteRenderer sr, float alpha, float duration) => sr.TweenColor(sr.Color.WithAlpha(alpha), duration);

    public static Tween TweenAlpha(this CanvasGroup group, float to, float duration) =>
        Run(group, TweenProperty.CanvasGroupAlpha, group, 1, new Vector4(to, 0, 0, 0), duration);

    public static Tween TweenFillAmount(this Image image, float to, float duration) =>
        Run(image, TweenProperty.ImageFill, image, 1, new Vector4(to, 0, 0, 0), duration);

    public static Tween TweenValue(this Slider slider, float to, float duration) =>
        Run(slider, TweenProperty.SliderValue, slider, 1, new Vector4(to, 0, 0, 0), duration);

    /// <summary>
    /// Linear replaces the default ease for volume. SetEase is also called on the default Tween
    /// that Run returns when there is no runner. A target that is not a Component plays on the
    /// active scene's runner.
    /// </summary>
    public static Tween TweenVolume(this IVolumeTarget target, float to, float duration) =>
        Run(target as Component, TweenProperty.Volume, target, 1, new Vector4(to, 0, 0, 0), duration).SetEase(Ease.Linear);

    /// <summary>Kill the tweens running on this target.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => t.SceneObject.Scene?.TweensOrNull?.Kill(t, complete) ?? 0;

    /// <summary>
    /// Detached components return 0 before SceneObject is touched. Unlike starting a tween, killing
    /// does not fall back to the active scene, so a tween that began there while the component was
    /// detached is not reached from here.
    /// </summary>
    public static int KillTweens(this Component c, bool complete = false) =>
        c.IsAttached ? c.SceneObject.Scene?.TweensOrNull?.Kill(c, complete) ?? 0 : 0;

    /// <summary>
    /// SceneObject is read only from an attached owner. A null or detached owner passes null on,
    /// which selects the active scene's runner.
    /// </summary>
    private static Tween Run(Component? owner, TweenProperty property, object target, int components, Vector4 to, float duration) =>
        Runner(owner?.IsAttached == true ? owner.SceneObject : null)?.Property(property, target, components, to, duration) ?? default;

    /// <summary>
    /// For transforms and rectangles, whose scene object is used without an attachment check.
    /// </summary>
    private static Tween Run(SceneObject obj, TweenProperty property, object target, int components, Vector4 to, float duration) =>
        Runner(obj)?.Property(property, target, components, to, duration) ?? default;

    private static Tween Shake(SceneObject obj, TweenProperty property, object target, int components, float duration, Vector3 strength,
        float vibrato, float randomness, bool fadeOut) =>
        Runner(obj)?.Shake(property, target, components, duration, strength, vibrato, randomness, fadeOut) ?? default;

    /// <summary>
    /// The object's own scene comes first, so its tweens stop when that scene unloads. The fallback
    /// is null when no scene is active, and callers turn that into a default Tween.
    /// </summary>
    private static TweenRunner? Runner(SceneObject? obj) => obj?.Scene?.Tweens ?? Tweens.Runner;
}
