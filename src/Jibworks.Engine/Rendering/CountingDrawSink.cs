/*
 * Stands in for a drawing backend by turning each call into a counter increment, without producing
 * pixels. BeginPass notes whether a camera was given, and the draw calls that follow pass their
 * kind and name to Add, which stamps them with that note and stores them only while recording is
 * on. Counters and records pile up across passes until Reset, so a caller wanting figures for one
 * frame resets before it.
 */
using System.Numerics;
using Jibworks.Engine.Rendering.Meshes;

namespace Jibworks.Engine.Rendering;

/// <summary>
/// A sink that draws nothing: it counts calls and, when <see cref="Record"/> is on, keeps their order.
/// For headless runs and tests; text is measured by <see cref="TextEstimate"/>.
/// </summary>
public sealed class CountingDrawSink : IDrawSink
{
    private readonly List<DrawRecord> _records = new();
    private bool _world;

    public bool Record { get; set; }

    /// <summary>
    /// A live view of the list, not a copy: Reset empties it for anyone still holding it.
    /// </summary>
    public IReadOnlyList<DrawRecord> Records => _records;

    public int Passes { get; private set; }
    public int Sprites { get; private set; }

    /// <summary>Of <see cref="Sprites"/>, those drawn additively.</summary>
    public int AdditiveSprites { get; private set; }
    public int Rects { get; private set; }
    public int Lines { get; private set; }
    public int Texts { get; private set; }
    public int MeshDraws { get; private set; }

    /// <summary>Triangles of every mesh drawn since the last reset.</summary>
    public int MeshTriangles { get; private set; }
    public int Clips { get; private set; }
    public bool InPass { get; private set; }

    /// <summary>
    /// Additive sprites are already within Sprites, and clips and passes are not draws: 3 sprites,
    /// 1 of them additive, plus 2 texts give 5.
    /// </summary>
    public int Draws => Sprites + Rects + Lines + Texts + MeshDraws;

    /// <summary>
    /// Record keeps its setting, so recording carries on after a reset.
    /// </summary>
    public void Reset()
    {
        Passes = Sprites = AdditiveSprites = Rects = Lines = Texts = MeshDraws = MeshTriangles = Clips = 0;
        InPass = false;
        _records.Clear();
    }

    public void BeginPass(Camera? camera)
    {
        Passes++;
        InPass = true;
        // Stays set until the next BeginPass; EndPass leaves it alone.
        _world = camera != null;
    }

    public void EndPass() => InPass = false;

    public void DrawSprite(Sprite sprite, in Matrix3x2 matrix, Vector2 size, Color color, SpriteDrawMode mode, bool flipX, bool flipY, bool additive = false)
    {
        Sprites++;
        if (additive) AdditiveSprites++;
        Add(DrawKind.Sprite, sprite.Name);
    }

    public void DrawRect(in Matrix3x2 matrix, Vector2 min, Vector2 max, Color color)
    {
        Rects++;
        Add(DrawKind.Rect, null);
    }

    public void DrawLine(ReadOnlySpan<Vector2> points, ReadOnlySpan<float> widths, ReadOnlySpan<Color> colors, Sprite? texture, bool tileTexture, bool loop)
    {
        Lines++;
        Add(DrawKind.Line, texture?.Name);
    }

    public void DrawMesh(ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices, Sprite? texture, in Matrix3x2 matrix, Color tint)
    {
        MeshDraws++;
        // Three indices make a triangle, and integer division ignores a remainder: 7 indices count
        // as 2.
        MeshTriangles += indices.Length / 3;
        Add(DrawKind.Mesh, texture?.Name);
    }

    public void DrawText(string text, in Matrix3x2 matrix, float pixelSize, Color color, bool bold)
    {
        Texts++;
        Add(DrawKind.Text, text);
    }

    public Vector2 MeasureText(string text, float pixelSize, bool bold) => TextEstimate.Measure(text, pixelSize);

    public void SetClip(RectangleF? screenRect) => Clips++;

    private void Add(DrawKind kind, string? name)
    {
        // The counters rise before this check, so they do not depend on recording.
        if (Record) _records.Add(new DrawRecord(kind, name, _world));
    }
}
