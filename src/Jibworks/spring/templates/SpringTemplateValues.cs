using Jibworks.Core.Types;

namespace Jibworks.Spring.Templates;

/// <summary>The authored values of one spring template.</summary>
internal sealed record SpringTemplateValues(
    SpringType Type,
    string Label,
    float Strength,
    float Frequency,
    float DampingRatio,
    float InitPrice,
    float LineWidth);
