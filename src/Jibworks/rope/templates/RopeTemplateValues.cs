using Jibworks.Core.Types;

namespace Jibworks.Rope.Templates;

/// <summary>The authored values of one rope template, as a designer fills them in.</summary>
internal sealed record RopeTemplateValues(
    RopeType Type,
    string Label,
    float Strength,
    float BoneRadius,
    float BoneMass,
    float InitPrice,
    float LineWidth);
