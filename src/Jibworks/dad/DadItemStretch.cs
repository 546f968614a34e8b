using System.Numerics;
using Jibworks.Engine.Mathematics;
using Jibworks.Engine.Physics;
using Jibworks.Storage;

namespace Jibworks.Dad;

/// <summary>
/// Lays a stretchable part out for a size: the box covers the footprint, the end pieces sit on the first and last
/// cell, the middle sprite tiles the cells between them and the work body stays at the centre along the axis.
/// </summary>
public static class DadItemStretch
{
    public static void Apply(DadItemView view, BoxCollider2D? box, Vector2Int size)
    {
        switch (view.WorkAxis)
        {
            case WorkAxis.X: ApplyX(view, box, size); break;
            case WorkAxis.Y: ApplyY(view, box, size); break;
        }
    }

    public static void ApplyX(DadItemView view, BoxCollider2D? box, Vector2Int size)
    {
        float w = size.X, h = size.Y;
        if (box != null)
        {
            box.Size = new Vector2(w, h);
            box.Offset = new Vector2(w * 0.5f, box.Offset.Y);
        }
        int n = 0;
        if (view.StartView != null)
        {
            view.StartView.LocalPosition = view.StartView.LocalPosition with { X = -(w - 1) * 0.5f };
            n++;
        }
        if (view.EndView != null)
        {
            view.EndView.LocalPosition = view.EndView.LocalPosition with { X = (w - 1) * 0.5f };
            n++;
        }
        if (view.MainSr != null) SetMain(view, new Vector2(w - n, h));
        if (view.WorkBody != null) view.WorkBody.LocalPosition = view.WorkBody.LocalPosition with { X = w * 0.5f };
    }

    public static void ApplyY(DadItemView view, BoxCollider2D? box, Vector2Int size)
    {
        float w = size.X, h = size.Y;
        if (box != null)
        {
            box.Size = new Vector2(w, h);
            box.Offset = new Vector2(box.Offset.X, h * 0.5f);
        }
        int n = 0;
        if (view.StartView != null)
        {
            view.StartView.LocalPosition = view.StartView.LocalPosition with { Y = -(h - 1) * 0.5f };
            n++;
        }
        if (view.EndView != null)
        {
            view.EndView.LocalPosition = view.EndView.LocalPosition with { Y = (h - 1) * 0.5f };
            n++;
        }
        if (view.MainSr != null) SetMain(view, new Vector2(w, h - n));
        if (view.WorkBody != null) view.WorkBody.LocalPosition = view.WorkBody.LocalPosition with { Y = h * 0.5f };
    }

    // A one-cell part shows its start piece alone; the middle has nothing to fill then.
    private static void SetMain(DadItemView view, Vector2 drawSize)
    {
        var sr = view.MainSr!;
        sr.Size = drawSize;
        sr.Visible = drawSize.X > 0 && drawSize.Y > 0;
        if (view.EndView != null && view.StartView != null)
            view.EndView.SceneObject.SetActive(!(view.StartView.LocalPosition == view.EndView.LocalPosition));
    }
}
