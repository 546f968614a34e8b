using Jibworks.Engine.Rendering;

namespace Jibworks.Engine.Ui;

/// <summary>One graphic as the per-frame walk found it: where it is, how faded, how clipped, whether the pointer stops at it.</summary>
internal struct UiItem
{
    public Graphic Graphic;
    public RectFrame Frame;
    public float Alpha;
    public RectangleF Clip;
    public bool Clipped;
    public bool Raycastable;
}
