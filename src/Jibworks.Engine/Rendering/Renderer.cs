using System.Numerics;
using Jibworks.Engine.Core;

namespace Jibworks.Engine.Rendering;

/// <summary>
/// Something drawn in the world under the main camera. A renderer sits in its scene's render list exactly while its
/// object is active in the hierarchy; <see cref="SceneRenderer"/> sorts that list by sorting layer, then
/// <see cref="SortingOrder"/>, then the order in which renderers first joined, and draws it back to front.
/// </summary>
public abstract class Renderer : Component
{
    private string _sortingLayerName = SortingLayers.Default;
    private Scene? _registeredIn;

    /// <summary>Position in the scene's render list, kept by <see cref="RenderList"/> for constant-time removal.</summary>
    internal int ListIndex = -1;

    /// <summary>Tie-breaker of equal layer and order: the renderer that joined the scene first draws first.</summary>
    internal long Sequence = -1;

    /// <summary>Name of the sorting layer (see <see cref="SortingLayers"/>); an unknown name draws as Default.</summary>
    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            _sortingLayerName = value ?? SortingLayers.Default;
            SortingLayerIndex = SortingLayers.IndexOf(_sortingLayerName);
        }
    }

    /// <summary>Back-to-front index of <see cref="SortingLayerName"/>, cached so sorting never looks names up.</summary>
    public int SortingLayerIndex { get; private set; } = SortingLayers.IndexOf(SortingLayers.Default);

    /// <summary>Order inside the sorting layer; higher draws later, on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Switches drawing off without deactivating the object (like disabling a renderer).</summary>
    public bool Visible { get; set; } = true;

    /// <summary>World-space box of what this renderer covers, for culling. False when there is nothing to draw.</summary>
    public abstract bool TryGetWorldBounds(out Vector2 min, out Vector2 max);

    /// <summary>Emit this renderer's draw calls; only called while visible and inside the camera's view.</summary>
    public abstract void Draw(IDrawSink sink);

    protected internal override void OnActiveChanged(bool activeInHierarchy)
    {
        if (activeInHierarchy) Register();
        else Unregister();
    }

    protected internal override void OnRemoved() => Unregister();

    private void Register()
    {
        var scene = SceneObject.Scene;
        if (scene == null || _registeredIn == scene) return;
        Unregister();
        scene.RenderList.Add(this);
        _registeredIn = scene;
    }

    private void Unregister()
    {
        _registeredIn?.RenderListOrNull?.Remove(this);
        _registeredIn = null;
    }

    /// <summary>Axis-aligned box around a local rectangle placed by <paramref name="m"/>.</summary>
    protected static void BoundsOfRect(in Matrix3x2 m, Vector2 lo, Vector2 hi, out Vector2 min, out Vector2 max)
    {
        var a = Vector2.Transform(lo, m);
        var b = Vector2.Transform(new Vector2(hi.X, lo.Y), m);
        var c = Vector2.Transform(hi, m);
        var d = Vector2.Transform(new Vector2(lo.X, hi.Y), m);
        min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
    }
}
