using Jibworks.Contact;
using Jibworks.Core.Types;
using Jibworks.Engine.Mathematics;
using Jibworks.Storage;

namespace Jibworks.Dad.Templates;

/// <summary>The authored values of one part template, as a designer fills them in.</summary>
internal sealed record DadItemTemplateValues(
    CranePartType Type,
    CranePartCategory Category,
    string Title,
    string Description,
    Vector2Int Size,
    WorkAxis WorkAxis,
    int MinSize,
    int MaxSize,
    ActionPrinciple ActionPrinciple,
    RuleType Rules,
    float Strength,
    float InitPrice,
    float ExtentPrice,
    DadItemLook Look,
    ContactDesc[] Contacts);

/// <summary>How a template's visuals are put together from the sprite set.</summary>
internal enum DadItemLook
{
    /// <summary>Start, tiled middle and end pieces named after the part type.</summary>
    Stretch,
    /// <summary>Stretch pieces plus a tyre at the centre of the first and last cell.</summary>
    StretchWithWheels,
    /// <summary>A winch body with its drum on the right cell.</summary>
    Winch,
    /// <summary>A pulley bracket with its sheave.</summary>
    Pulley,
}
