using Jibworks.Engine.Core;
using Jibworks.Engine.Timing;
using Jibworks.Engine.Ui;

namespace Jibworks.Ui;

/// <summary>
/// A vertical list that comes to rest on whole rows: once it stops moving it glides to the nearest row's top (or to
/// its end), and the rows the view cuts are hidden until it moves again, so no heading or price stands half cut
/// off. While it moves every row shows.
/// </summary>
public sealed class WholeRowsScroll : Behaviour
{
    /// <summary>How quickly the list glides onto a row (share of the way left per second, as a rate).</summary>
    public const float GlideRate = 24f;

    /// <summary>A coast slower than this (canvas units a second) ends, and the list glides onto its row.</summary>
    public const float SlowCoast = 60f;

    private ScrollView _scroll = null!;
    private readonly List<(RectTransform Rt, CanvasGroup Group, bool IsHeading)> _rows = new();
    private readonly List<float> _tops = new();
    private bool _settled;
    private float _restY = float.NaN;
    private float _lastY = float.NaN;

    /// <summary>Authored parts; set by the template.</summary>
    public void Author(ScrollView scroll) => _scroll = scroll;

    /// <summary>
    /// A row of the list, in list order: hidden at rest while the view cuts it. A heading is hidden too while the
    /// row after it is, so no heading stands alone at the bottom.
    /// </summary>
    public void AddRow(RectTransform row, bool isHeading = false)
    {
        var group = row.SceneObject.GetComponent<CanvasGroup>() ?? row.SceneObject.AddComponent<CanvasGroup>();
        _rows.Add((row, group, isHeading));
        _settled = false;
    }

    /// <summary>True once the list rests on whole rows.</summary>
    public bool IsSettled => _settled;

    /// <summary>Move the list to where it stood (a drag that became a part drag gives its scrolling back).</summary>
    public void PutBack(float contentY)
    {
        var content = _scroll.Content;
        if (content == null) return;
        _scroll.StopMovement();
        content.AnchoredPosition = content.AnchoredPosition with { Y = contentY };
        _settled = false;
    }

    protected override void LateUpdate()
    {
        var content = _scroll.Content;
        var viewport = _scroll.Viewport;
        if (content == null || viewport == null || _rows.Count == 0) return;
        float y = content.AnchoredPosition.Y;
        // A coast that has slowed down, or that the list's end holds still, is over.
        bool coasting = MathF.Abs(_scroll.Velocity.Y) > SlowCoast && y != _lastY;
        if (!_scroll.IsDragging && !coasting && _scroll.Velocity != System.Numerics.Vector2.Zero) _scroll.StopMovement();
        _lastY = y;
        bool moving = _scroll.IsDragging || coasting;
        if (_settled && !moving && y == _restY) return;
        if (moving)
        {
            _settled = false;
            ShowAll();
            return;
        }
        float target = SnapTarget(content, viewport, y);
        float k = 1f - MathF.Exp(-GlideRate * MathF.Max(Time.UnscaledDeltaTime, 1f / 120f));
        if (MathF.Abs(target - y) > 0.5f)
        {
            _settled = false;
            ShowAll();
            content.AnchoredPosition = content.AnchoredPosition with { Y = y + (target - y) * k };
            _lastY = content.AnchoredPosition.Y;
            return;
        }
        content.AnchoredPosition = content.AnchoredPosition with { Y = target };
        _restY = _lastY = target;
        _settled = true;
        HideCut(viewport);
    }

    // Offsets below the content's top edge, in canvas units, of the rows' tops; the content's own scroll is y.
    private float SnapTarget(RectTransform content, RectTransform viewport, float y)
    {
        float scale = content.Canvas?.ScaleFactor ?? 1f;
        float view = viewport.Height;
        float max = MathF.Max(0, content.Height - view);
        float contentTop = content.ScreenRect.Y;
        _tops.Clear();
        foreach (var (rt, _, _) in _rows)
        {
            if (!rt.SceneObject.ActiveInHierarchy) continue;
            float top = (rt.ScreenRect.Y - contentTop) / scale;
            if (top < max) _tops.Add(top);
        }
        _tops.Add(max);
        float best = _tops[0];
        foreach (var t in _tops)
            if (MathF.Abs(t - y) < MathF.Abs(best - y)) best = t;
        return best;
    }

    private void HideCut(RectTransform viewport)
    {
        var view = viewport.ScreenRect;
        for (int i = _rows.Count - 1; i >= 0; i--)
        {
            var (rt, group, isHeading) = _rows[i];
            var r = rt.ScreenRect;
            bool shown = r.Y >= view.Y - 0.5f && r.Bottom <= view.Bottom + 0.5f;
            if (isHeading && i + 1 < _rows.Count) shown &= _rows[i + 1].Group.Alpha > 0;
            group.Alpha = shown ? 1f : 0f;
            group.BlocksRaycasts = shown;
        }
    }

    private void ShowAll()
    {
        foreach (var (_, group, _) in _rows)
        {
            group.Alpha = 1f;
            group.BlocksRaycasts = true;
        }
    }
}
