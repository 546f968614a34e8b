using Jibworks.Core.Config;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Rendering.Meshes;
using Jibworks.Engine.Tweening;

namespace Jibworks.Ground;

/// <summary>
/// One ground piece in a stage: its kind of ground (wheel splashes read it), its collider, and whether the crane
/// passes through it (a ground switch decides). Selection blinks tint its whole picture. Made by
/// <see cref="GroundPieceBuilder"/> from the stage map.
/// </summary>
public sealed class GroundView : Behaviour, IColorTarget
{
    private readonly List<MeshRenderer> _fills = new();
    private readonly List<(LineRenderer Line, Color Own)> _lines = new();
    private Color _tint = Color.White;
    private Sequence _selectedSeq;

    /// <summary>Raised when the piece turns between solid and pass-through for the crane.</summary>
    public event Action<bool>? OnSetIsTrigger;

    public GroundType GroundType { get; internal set; }

    public SurfaceType SurfaceType { get; internal set; }

    /// <summary>The outline collider of the piece.</summary>
    public EdgeCollider2D Collider { get; internal set; } = null!;

    /// <summary>The piece's outline in the stage (counter-clockwise), as its collider runs.</summary>
    public System.Numerics.Vector2[] Outline { get; internal set; } = Array.Empty<System.Numerics.Vector2>();

    /// <summary>True while the piece is drawn in front of the crane and everything else of the world (a hill the crane is not on).</summary>
    public bool IsDrawnInFront { get; private set; }

    /// <summary>True: the crane passes through this piece (everything else still meets it).</summary>
    public bool IsTrigger { get; private set; }

    /// <summary>The colour every drawn part of the piece is multiplied by.</summary>
    public Color Color
    {
        get => _tint;
        set
        {
            _tint = value;
            foreach (var fill in _fills) fill.Color = value;
            foreach (var (line, own) in _lines)
            {
                line.StartColor = own * value;
                line.EndColor = own * value;
            }
        }
    }

    internal void AddPicture(MeshRenderer fill) => _fills.Add(fill);

    /// <summary>A line of the piece drawn in <paramref name="own"/> colour (white for textured strips, ink for the outline).</summary>
    internal void AddPicture(LineRenderer line, Color own)
    {
        line.StartColor = own * _tint;
        line.EndColor = own * _tint;
        _lines.Add((line, own));
    }

    /// <summary>Draw the piece in front of the world's things (a hill seen from outside) or with the ground again.</summary>
    public void SetDrawnInFront(bool inFront)
    {
        if (IsDrawnInFront == inFront) return;
        IsDrawnInFront = inFront;
        string layer = inFront ? GameSortingLayers.Foreground : GroundPieceBuilder.FillSortingLayer;
        foreach (var fill in _fills) fill.SortingLayerName = layer;
        foreach (var (line, _) in _lines) line.SortingLayerName = layer;
    }

    public void SetIsTrigger(bool value)
    {
        if (IsTrigger == value) return;
        IsTrigger = value;
        OnSetIsTrigger?.Invoke(value);
    }

    /// <summary>
    /// Selected: blink toward the selection colour (or the error colour) and back, for ever, or once for an error.
    /// Not selected: stop and show the piece's own colours.
    /// </summary>
    public void SetSelected(bool isSelected, bool isError = false)
    {
        _selectedSeq.Kill();
        if (!isSelected)
        {
            Color = Color.White;
            return;
        }
        float half = ConfigModel.Ground.BlinkTime;
        var blink = isError ? ConfigModel.Ground.BlinkErrorColor : ConfigModel.Ground.BlinkColor;
        _selectedSeq = Tweens.Sequence()
            .Append(Tweens.To(() => Color, c => Color = c, blink, half))
            .Append(Tweens.To(() => Color, c => Color = c, Color.White, half))
            .SetLoops(isError ? 1 : -1)
            .SetTarget(this);
    }

    protected override void OnDestroy() => _selectedSeq.Kill();
}
