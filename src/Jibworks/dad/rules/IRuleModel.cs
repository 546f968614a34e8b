using Jibworks.Core.Types;
using Jibworks.Engine.Mathematics;

namespace Jibworks.Dad.Rules;

/// <summary>One placement rule: may the part occupy this (hypothetical) footprint?</summary>
public interface IRuleModel
{
    AvailabilityType CheckAvailability(Vector2Int cellPos, Vector2Int size);
}
