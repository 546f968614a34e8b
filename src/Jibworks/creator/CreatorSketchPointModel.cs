using Jibworks.Dad;
using Jibworks.Engine.Mathematics;

namespace Jibworks.Creator;

/// <summary>A point tapped in the garage: on a part, or free (the end of a rope).</summary>
public class CreatorSketchPointModel : ACreatorPointModel
{
    public CreatorSketchPointModel(DadItemController? dadItem, Vector2Int corner) : base(corner) => DadItem = dadItem;

    public CreatorSketchPointModel(DadItemController dadItem) : this(dadItem, new Vector2Int(0, 0)) { }

    public CreatorSketchPointModel(Vector2Int corner) : this(null, corner) { }

    /// <summary>The part the point belongs to; null for a free point.</summary>
    public DadItemController? DadItem { get; }

    public override string ToString() => $"{DadItem?.CranePartType.ToString() ?? ""} : {Corner}";
}
