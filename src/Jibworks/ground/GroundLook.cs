using Jibworks.Core.Types;
using Jibworks.Engine.Rendering;

namespace Jibworks.Ground;

/// <summary>
/// How a ground piece is drawn: the repeating fill picture and its repeat size, the strip along its walkable top,
/// and how much the fill darkens with depth below the surface (the soft shading of the art set, as a colour the
/// fill is multiplied by at full depth).
/// </summary>
public sealed record GroundLook(string FillSprite, float TileSize, string EdgeSprite, float EdgeWidth, Color Deep, float DeepAt)
{
    /// <summary>Where the surface line sits in the edge strips, from their top, as a share of their width.</summary>
    public const float EdgeSurfaceFromTop = 22f / 70f;

    /// <summary>Ink outline round every piece, a little heavier than a part's: terrain is drawn larger.</summary>
    public const float OutlineWidth = 0.06f;

    public static readonly Color Ink = Color.FromHex("#2b2522");

    public static GroundLook For(GroundType type, GroundEdge edge = GroundEdge.Auto)
    {
        var look = type switch
        {
            GroundType.Sand => new GroundLook("Ground_Sand_Fill", 4f, "GroundEdge_Sand", 0.7f, new Color(0.66f, 0.56f, 0.5f), 11f),
            GroundType.Rocks => new GroundLook("Ground_Rocks_Fill", 4f, "GroundEdge_Rocks", 0.7f, new Color(0.55f, 0.56f, 0.64f), 10f),
            GroundType.Metall => new GroundLook("Ground_Metall_Fill", 4f, "GroundEdge_Metall", 0.7f, new Color(0.6f, 0.63f, 0.72f), 9f),
            _ => new GroundLook("Ground_Dust_Fill", 4f, "GroundEdge_Dust", 0.7f, new Color(0.5f, 0.44f, 0.47f), 10f),
        };
        return edge == GroundEdge.Auto ? look : look with { EdgeSprite = "GroundEdge_" + edge };
    }
}
