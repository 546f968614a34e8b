using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Input;
using Jibworks.Engine.Rendering;

namespace Jibworks.Engine.Ui;

/// <summary>
/// The root of an interface tree. A screen canvas spans the window in reference pixels (1280x720 by default) scaled
/// to the window; a world canvas is a panel of <see cref="RectTransform.SizeDelta"/> reference pixels placed at its
/// object's world position (or at <see cref="FollowTarget"/>) and projected through the camera, so price tags and
/// part panels stay glued to their objects. Canvases draw back to front: world ones first, then by
/// <see cref="SortingOrder"/>, then by the order they were enabled. A canvas under another canvas is just an element.
/// </summary>
public sealed class Canvas : Behaviour
{
    private CanvasRenderMode _renderMode = CanvasRenderMode.ScreenSpace;
    private int _sortingOrder;

    internal int EnableSerial;
    internal int StructureHash;
    internal int FirstItem;
    internal int ItemCount;

    public CanvasRenderMode RenderMode
    {
        get => _renderMode;
        set { if (_renderMode != value) { _renderMode = value; Changed(); } }
    }

    public int SortingOrder
    {
        get => _sortingOrder;
        set { if (_sortingOrder != value) { _sortingOrder = value; Changed(); } }
    }

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    public Vector2 ReferenceResolution { get; set; } = new(1280, 720);

    /// <summary>0 follows the window's width, 1 its height; in between blends the two (in log space, so halves balance).</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public float ConstantScaleFactor { get; set; } = 1f;

    /// <summary>World units one reference pixel of a world canvas covers.</summary>
    public float WorldUnitsPerPixel { get; set; } = 0.01f;

    /// <summary>World canvases: follow this object's position (plus <see cref="FollowOffset"/>) instead of the canvas's own.</summary>
    public Transform? FollowTarget { get; set; }

    public Vector3 FollowOffset { get; set; }

    /// <summary>World canvases: the camera they are seen through; the main camera when null.</summary>
    public Camera? WorldCamera { get; set; }

    public RectTransform RectTransform => SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>Window pixels per reference pixel for a screen canvas (world canvases report 1).</summary>
    public float ScaleFactor => _renderMode == CanvasRenderMode.World ? 1f : ComputeScaleFactor(Screen.Width, Screen.Height);

    public float ComputeScaleFactor(int screenWidth, int screenHeight)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize) return MathF.Max(1e-4f, ConstantScaleFactor);
        return UiScale.Applied(WindowFit(screenWidth, screenHeight));
    }

    /// <summary>The scale that fits the reference into the window, before the player's interface scale.</summary>
    public float WindowFit(int screenWidth, int screenHeight)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize) return MathF.Max(1e-4f, ConstantScaleFactor);
        var reference = ReferenceResolution;
        if (reference.X <= 0 || reference.Y <= 0) return 1f;
        float w = MathF.Log2(MathF.Max(1, screenWidth) / reference.X);
        float h = MathF.Log2(MathF.Max(1, screenHeight) / reference.Y);
        float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, w + (h - w) * match);
    }

    /// <summary>Size of the canvas in reference pixels.</summary>
    public Vector2 Size => RootFrame().Size;

    /// <summary>True unless another canvas lies above this one (then it is an ordinary element of that canvas).</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() is { } c && c.Enabled) return false;
            return true;
        }
    }

    internal RectFrame RootFrame()
    {
        if (_renderMode == CanvasRenderMode.ScreenSpace)
        {
            int w = Math.Max(1, Screen.Width), h = Math.Max(1, Screen.Height);
            float s = ComputeScaleFactor(w, h);
            var size = new Vector2(w / s, h / s);
            return new RectFrame(size, -size * 0.5f, Matrix3x2.CreateScale(s, -s) * Matrix3x2.CreateTranslation(w * 0.5f, h * 0.5f));
        }

        var rt = SceneObject.GetComponent<RectTransform>();
        var panel = rt?.SizeDelta ?? new Vector2(100, 100);
        var pivot = rt?.Pivot ?? new Vector2(0.5f, 0.5f);
        var camera = WorldCamera ?? Camera.Main;
        if (camera == null) return new RectFrame(panel, -pivot * panel, default);

        Matrix3x2 world;
        if (FollowTarget != null && FollowTarget.SceneObject is { IsDestroyed: false })
        {
            var local = Transform.LocalMatrix;
            local.M31 = 0;
            local.M32 = 0;
            var p = FollowTarget.Position + FollowOffset;
            world = local * Matrix3x2.CreateTranslation(p.X, p.Y);
        }
        else
        {
            world = Transform.LocalToWorld;
        }
        var toScreen = Matrix3x2.CreateScale(WorldUnitsPerPixel) * world * camera.WorldToScreenMatrix;
        return new RectFrame(panel, -pivot * panel, toScreen);
    }

    protected override void Awake()
    {
        if (SceneObject.GetComponent<RectTransform>() == null) SceneObject.AddComponent<RectTransform>();
    }

    protected override void OnEnable() => SceneObject.Scene?.Ui.Register(this);

    protected override void OnDisable() => SceneObject.Scene?.UiOrNull?.Unregister(this);

    private void Changed()
    {
        if (IsAttached) SceneObject.Scene?.UiOrNull?.CanvasOrderChanged();
    }
}
