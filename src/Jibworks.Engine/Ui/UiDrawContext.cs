using Jibworks.Engine.Rendering;

namespace Jibworks.Engine.Ui;

/// <summary>The sink and the clip rectangle in force while one canvas draws; graphics that crop (fills) narrow it briefly.</summary>
public sealed class UiDrawContext
{
    internal IDrawSink Sink = null!;
    internal RectangleF? Clip;

    public IDrawSink DrawSink => Sink;

    public RectangleF? CurrentClip => Clip;

    /// <summary>Draw what follows inside <paramref name="rect"/> as well as the current clip; undo with <see cref="RestoreClip"/>.</summary>
    public void NarrowClip(RectangleF rect)
    {
        var r = Clip is { } c ? c.Intersect(rect) : rect;
        Sink.SetClip(r);
    }

    public void RestoreClip() => Sink.SetClip(Clip);
}
