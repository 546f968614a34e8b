using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Tweening;

namespace Jibworks.Engine.Ui;

/// <summary>
/// Something an interface element shows. Graphics are also what the pointer hits: an element with
/// <see cref="RaycastTarget"/> off lets the pointer through to what lies below it.
/// </summary>
public abstract class Graphic : Behaviour, IColorTarget
{
    private Color _color = Color.White;

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Whether the pointer stops at this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplied into the colour by buttons and toggles for their pressed and disabled looks.</summary>
    internal Color StateTint = Color.White;

    public RectTransform RectTransform => SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>Emit the graphic for <paramref name="frame"/> in <paramref name="color"/> (state tint and group alpha applied).</summary>
    protected internal abstract void Draw(UiDrawContext context, in RectFrame frame, Color color);

    /// <summary>Whether a screen point counts as a hit once it lies inside the rectangle (round or cut-out graphics can refine).</summary>
    protected internal virtual bool HitTest(in RectFrame frame, System.Numerics.Vector2 screen) => frame.Contains(screen);

    protected override void Awake()
    {
        if (SceneObject.GetComponent<RectTransform>() == null) SceneObject.AddComponent<RectTransform>();
    }

    protected override void OnEnable() => SetLayoutDirty();

    protected override void OnDisable() => SetLayoutDirty();

    /// <summary>Something that changes the preferred size changed (text, sprite).</summary>
    protected void SetLayoutDirty()
    {
        if (IsAttached) SceneObject.Scene?.UiOrNull?.MarkLayoutDirty();
    }
}
