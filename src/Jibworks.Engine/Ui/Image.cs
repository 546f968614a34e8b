using System.Numerics;
using Jibworks.Engine.Rendering;

namespace Jibworks.Engine.Ui;

/// <summary>
/// A sprite (or, without one, a solid colour) filling the element's rectangle. Filled images crop with the clip
/// rectangle, so they stay sharp rather than squashed; a filled image must not be rotated.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    private Sprite? _sprite;
    private float _fillAmount = 1f;

    public Sprite? Sprite
    {
        get => _sprite;
        set { if (_sprite != value) { _sprite = value; SetLayoutDirty(); } }
    }

    /// <summary>Look the sprite up by name in the shared registry (a missing name is logged once and shows a plain rectangle).</summary>
    public string? SpriteName
    {
        get => _sprite?.Name;
        set => Sprite = string.IsNullOrEmpty(value) ? null : SpriteRegistry.Shared.Get(value);
    }

    /// <summary>A sprite shown instead of <see cref="Sprite"/> by a button's sprite-swap state.</summary>
    internal Sprite? StateSprite;

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Fit the sprite inside the rectangle keeping its proportions (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0: fill from the left (bottom); 1: from the right (top).</summary>
    public int FillOrigin { get; set; }

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Make the rectangle the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (_sprite == null) return;
        var rt = RectTransform;
        rt.SizeDelta = _sprite.SizeInUnits;
        rt.AnchorMax = rt.AnchorMin;
    }

    protected internal override void Draw(UiDrawContext context, in RectFrame frame, Color color)
    {
        var min = frame.Min;
        var size = frame.Size;
        var sprite = StateSprite ?? _sprite;
        if (sprite != null && PreserveAspect && Type is ImageType.Simple or ImageType.Filled)
            FitAspect(sprite.SizeInUnits, ref min, ref size, RectTransform.Pivot);

        bool cropped = false;
        if (Type == ImageType.Filled)
        {
            if (_fillAmount <= 0f) return;
            if (_fillAmount < 1f)
            {
                var fillMin = min;
                var fillSize = size;
                if (FillMethod == FillMethod.Horizontal)
                {
                    fillSize.X *= _fillAmount;
                    if (FillOrigin == 1) fillMin.X += size.X - fillSize.X;
                }
                else
                {
                    fillSize.Y *= _fillAmount;
                    if (FillOrigin == 1) fillMin.Y += size.Y - fillSize.Y;
                }
                context.NarrowClip(new RectFrame(fillSize, fillMin, frame.ToScreen).ScreenBounds());
                cropped = true;
            }
        }

        var sink = context.Sink;
        if (sprite == null)
        {
            sink.DrawRect(frame.SinkMatrix(Vector2.Zero), new Vector2(min.X, -(min.Y + size.Y)), new Vector2(min.X + size.X, -min.Y), color);
        }
        else
        {
            var mode = Type switch
            {
                ImageType.Sliced => SpriteDrawMode.Sliced,
                ImageType.Tiled => SpriteDrawMode.Tiled,
                _ => SpriteDrawMode.Simple,
            };
            sink.DrawSprite(sprite, frame.SinkMatrix(min + sprite.Pivot * size), size, color, mode, false, false);
        }
        if (cropped) context.RestoreClip();
    }

    private static void FitAspect(Vector2 native, ref Vector2 min, ref Vector2 size, Vector2 pivot)
    {
        if (native.X <= 0 || native.Y <= 0 || size.X <= 0 || size.Y <= 0) return;
        float k = MathF.Min(size.X / native.X, size.Y / native.Y);
        var fitted = native * k;
        min += (size - fitted) * pivot;
        size = fitted;
    }

    public float GetMinSize(int axis) => 0;

    public float GetPreferredSize(int axis) => _sprite == null ? 0 : axis == 0 ? _sprite.SizeInUnits.X : _sprite.SizeInUnits.Y;

    public float GetFlexibleSize(int axis) => -1;
}
