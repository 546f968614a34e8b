namespace Jibworks.Engine.Tweening;

/// <summary>What a tween drives. Built-in targets need no delegates, so starting a shortcut tween allocates nothing.</summary>
internal enum TweenProperty
{
    Custom,
    LocalPosition,
    Position,
    LocalScale,
    LocalRotation,
    Rotation,
    AnchoredPosition,
    SizeDelta,
    UiEuler,
    Color,
    SpriteColor,
    CanvasGroupAlpha,
    ImageFill,
    SliderValue,
    Volume,
}
