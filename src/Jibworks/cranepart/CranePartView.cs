using Jibworks.Core.Mvc;
using Jibworks.Core.Types;

namespace Jibworks.CranePart;

/// <summary>The root of a part template in a level: which part it is. Bases and lifting engines carry more.</summary>
public partial class CranePartView : AView<CranePartController>
{
    public CranePartCategory CranePartCategory { get; init; }

    public CranePartType CranePartType { get; init; }
}
