using Jibworks.Core.Types;
using Jibworks.Engine.Mathematics;

namespace Jibworks.Storage;

/// <summary>What a saved part takes from its part template (the garage item template implements it).</summary>
public interface IDadItemTemplate
{
    CranePartType CranePartType { get; }
    ActionPrinciple ActionPrinciple { get; }
    int MinSize { get; }
    int MaxSize { get; }
    WorkAxis WorkAxis { get; }
    RuleType Rules { get; }
    CranePartCategory CranePartCategory { get; }
    float Strength { get; }
    Vector2Int Size { get; }
}
