using System.Numerics;
using System.Runtime.CompilerServices;
using Jibworks.Engine.Core;
using Jibworks.Engine.Input;
using Jibworks.Engine.Rendering;

namespace Jibworks.Engine.Ui;

/// <summary>
/// The interface of one scene: its canvases in drawing order, the layout pass, the per-frame walk that finds every
/// visible graphic with its place, fade and clip, the pointer ray cast and the screen drawing.
/// Each frame: layout (if dirty) and pointer events before Update, layout again after LateUpdate (so end-of-frame
/// code sees laid-out sizes), and layout plus drawing in the screen pass. Nothing is allocated once the lists have grown.
/// </summary>
public sealed class UiSystem
{
    private readonly Scene _scene;
    private readonly List<Canvas> _canvases = new();
    private readonly List<UiItem> _items = new(256);
    private readonly UiDrawContext _drawContext = new();
    private bool _orderDirty;
    private bool _layoutDirty = true;
    private bool _inLayout;
    private int _lastScreenW, _lastScreenH, _lastScaleVersion;
    private int _serial;

    internal UiSystem(Scene scene)
    {
        _scene = scene;
        Events = new UiEventSystem(this);
        Focus = new UiFocus();
        scene.BeforeUpdate += OnBeforeUpdate;
        scene.AfterLateUpdate += OnAfterLateUpdate;
        scene.DrawScreen += Draw;
        scene.Unloading += OnUnloading;
    }

    public Scene Scene => _scene;

    /// <summary>Pointer events and the "is the pointer over the interface" answer for this scene.</summary>
    public UiEventSystem Events { get; }

    /// <summary>The pad's focus on this scene's panels.</summary>
    public UiFocus Focus { get; }

    /// <summary>Enabled root canvases, back to front.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return _canvases;
        }
    }

    /// <summary>The first enabled screen canvas (lowest sorting order): where screen panels go.</summary>
    public Canvas? MainCanvas
    {
        get
        {
            SortCanvases();
            foreach (var c in _canvases)
                if (c.RenderMode == CanvasRenderMode.ScreenSpace && c.IsRootCanvas) return c;
            return null;
        }
    }

    /// <summary>Layout-relevant state changed somewhere in this scene's interface.</summary>
    public void MarkLayoutDirty()
    {
        if (!_inLayout) _layoutDirty = true;
    }

    internal void Register(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        canvas.EnableSerial = ++_serial;
        _canvases.Add(canvas);
        _orderDirty = true;
        _layoutDirty = true;
    }

    internal void Unregister(Canvas canvas)
    {
        _canvases.Remove(canvas);
        Events.ForgetCanvas();
    }

    internal void CanvasOrderChanged() => _orderDirty = true;

    private void SortCanvases()
    {
        if (!_orderDirty) return;
        _orderDirty = false;
        // Insertion sort: stable, allocation-free, and the list is nearly sorted already.
        for (int i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            int j = i - 1;
            while (j >= 0 && Compare(_canvases[j], c) > 0)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = c;
        }
    }

    private static int Compare(Canvas a, Canvas b)
    {
        int wa = a.RenderMode == CanvasRenderMode.World ? 0 : 1, wb = b.RenderMode == CanvasRenderMode.World ? 0 : 1;
        if (wa != wb) return wa.CompareTo(wb);
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder.CompareTo(b.SortingOrder);
        return a.EnableSerial.CompareTo(b.EnableSerial);
    }

    /// <summary>Run the layout pass if anything that affects it changed: a flagged property, the window size, or the
    /// tree itself (objects added, removed, reordered, switched on or off — noticed by a cheap fingerprint walk).</summary>
    public void EnsureLayout()
    {
        SortCanvases();
        if (Screen.Width != _lastScreenW || Screen.Height != _lastScreenH || UiScale.Version != _lastScaleVersion)
        {
            _lastScreenW = Screen.Width;
            _lastScreenH = Screen.Height;
            _lastScaleVersion = UiScale.Version;
            _layoutDirty = true;
        }
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            int hash = Fingerprint(c.SceneObject, 17);
            if (hash != c.StructureHash)
            {
                c.StructureHash = hash;
                _layoutDirty = true;
            }
        }
        if (!_layoutDirty) return;
        _inLayout = true;
        try
        {
            for (int i = 0; i < _canvases.Count; i++)
                if (_canvases[i].IsRootCanvas) UiLayout.Run(_canvases[i].SceneObject);
        }
        catch (Exception e)
        {
            EngineErrors.Report(_scene, "UI layout", e);
        }
        finally
        {
            _inLayout = false;
            _layoutDirty = false;
        }
    }

    private static int Fingerprint(SceneObject obj, int hash)
    {
        hash = hash * 31 + RuntimeHelpers.GetHashCode(obj);
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (!child.ActiveSelf || child.IsDestroying) continue;
            hash = Fingerprint(child, hash * 7 + i);
        }
        return hash;
    }

    /// <summary>Walk every canvas and list its visible graphics back to front.</summary>
    internal List<UiItem> Collect()
    {
        _items.Clear();
        SortCanvases();
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (!c.IsActiveAndEnabled || !c.IsRootCanvas) continue;
            c.FirstItem = _items.Count;
            Walk(c.SceneObject, c.RootFrame(), 1f, true, default, false);
            c.ItemCount = _items.Count - c.FirstItem;
        }
        return _items;
    }

    private void Walk(SceneObject obj, in RectFrame frame, float alpha, bool blocks, RectangleF clip, bool clipped)
    {
        var components = obj.Components;
        bool masks = false;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup g && g.IsActiveAndEnabled)
            {
                if (g.IgnoreParentGroups)
                {
                    alpha = g.Alpha;
                    blocks = g.BlocksRaycasts;
                }
                else
                {
                    alpha *= g.Alpha;
                    blocks &= g.BlocksRaycasts;
                }
            }
            else if (components[i] is RectMask m && m.IsActiveAndEnabled)
            {
                masks = true;
            }
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic graphic || !graphic.IsActiveAndEnabled) continue;
            _items.Add(new UiItem
            {
                Graphic = graphic,
                Frame = frame,
                Alpha = alpha,
                Clip = clip,
                Clipped = clipped,
                Raycastable = blocks && graphic.RaycastTarget,
            });
        }
        if (masks)
        {
            var own = frame.ScreenBounds();
            clip = clipped ? clip.Intersect(own) : own;
            clipped = true;
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (!child.ActiveSelf || child.IsDestroying) continue;
            var rt = child.GetComponent<RectTransform>();
            if (rt != null) Walk(child, rt.ComputeFrame(frame), alpha, blocks, clip, clipped);
            else Walk(child, frame, alpha, blocks, clip, clipped);
        }
    }

    /// <summary>The top-most graphic under <paramref name="screen"/> in the last walk, or null.</summary>
    internal Graphic? RaycastItems(List<UiItem> items, Vector2 screen)
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (!item.Raycastable) continue;
            if (item.Clipped && !item.Clip.Contains(screen)) continue;
            if (item.Graphic.HitTest(item.Frame, screen)) return item.Graphic;
        }
        return null;
    }

    /// <summary>Ray cast the interface right now (fresh layout and positions).</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        EnsureLayout();
        return RaycastItems(Collect(), screen);
    }

    private void OnBeforeUpdate()
    {
        EnsureLayout();
        Events.Process(Collect());
        Focus.Process();
    }

    private void OnAfterLateUpdate() => EnsureLayout();

    /// <summary>Emit every visible graphic back to front into the screen pass.</summary>
    public void Draw(IDrawSink sink)
    {
        EnsureLayout();
        var items = Collect();
        var ctx = _drawContext;
        ctx.Sink = sink;
        ctx.Clip = null;
        var screen = new RectangleF(0, 0, Screen.Width, Screen.Height);
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var g = item.Graphic;
            var c = g.Color * g.StateTint;
            c = c with { A = c.A * item.Alpha };
            if (c.A <= 0.001f) continue;
            var bounds = item.Frame.ScreenBounds();
            var visible = item.Clipped ? item.Clip.Intersect(screen) : screen;
            if (!Overlaps(bounds, visible) && !(g is Text)) continue;
            RectangleF? wanted = item.Clipped ? item.Clip : null;
            if (wanted != ctx.Clip)
            {
                ctx.Clip = wanted;
                sink.SetClip(wanted);
            }
            try
            {
                g.Draw(ctx, item.Frame, c);
            }
            catch (Exception e)
            {
                EngineErrors.Report(g, "Draw", e);
            }
        }
        if (ctx.Clip != null)
        {
            ctx.Clip = null;
            sink.SetClip(null);
        }
        ctx.Sink = null!;
    }

    private static bool Overlaps(RectangleF a, RectangleF b) =>
        a.X <= b.Right && a.Right >= b.X && a.Y <= b.Bottom && a.Bottom >= b.Y && b.Width > 0 && b.Height > 0;

    private void OnUnloading()
    {
        _canvases.Clear();
        _items.Clear();
        Events.Reset();
        Focus.Reset();
    }
}
