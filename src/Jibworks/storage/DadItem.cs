using Jibworks.Core.Types;
using Jibworks.Core.Values;
using Jibworks.Engine.Mathematics;
using Jibworks.Engine.Serialization;

namespace Jibworks.Storage;

/// <summary>
/// One crane part of the build: the record on disk and the construction parameter of a part in the garage and the
/// level. Fields after <see cref="Id"/> come from the part's template whenever a record is used. Enum fields take
/// any number when read: a part of a type the game does not have is left out by the build check, alone.
/// </summary>
[Serializable]
public sealed class DadItem
{
    [AnyEnumNumber] public CranePartType CranePartType;
    /// <summary>Cell of the lower-left corner of the footprint.</summary>
    public Vector2Int CellPos;
    public Vector2Int Size;
    /// <summary>Accumulated quarter turns in degrees (0, 90, … 450 …); only the value modulo 360 matters.</summary>
    public int Angle;
    public bool IsMirrored;
    public SGuid Id;
    [AnyEnumNumber] public ActionPrinciple ActionPrinciple;
    public int MinSize;
    public int MaxSize;
    [AnyEnumNumber] public WorkAxis WorkAxis;
    [AnyEnumNumber] public RuleType Rules;
    [AnyEnumNumber] public CranePartCategory CranePartCategory;
    public float Strength;

    /// <summary>Copy the template-derived values from the part's template.</summary>
    public static DadItem Supplement(DadItem item, IDadItemTemplate template)
    {
        item.ActionPrinciple = template.ActionPrinciple;
        item.MinSize = template.MinSize;
        item.MaxSize = template.MaxSize;
        item.WorkAxis = template.WorkAxis;
        item.Rules = template.Rules;
        item.CranePartCategory = template.CranePartCategory;
        item.Strength = template.Strength;
        return item;
    }

    /// <summary><see cref="Supplement"/>, and the template's initial footprint (a new part from the parts list).</summary>
    public static DadItem SupplementOrigin(DadItem item, IDadItemTemplate template)
    {
        Supplement(item, template);
        item.Size = template.Size;
        return item;
    }

    public DadItem Clone() => (DadItem)MemberwiseClone();
}
