using Jibworks.Core.Types;

namespace Jibworks.Spring.Templates;

/// <summary>
/// The six springs in spring-list order, cheapest first: each stiffer (higher frequency), stronger and dearer
/// than the one before, and drawn a little thicker. The table with the reasoning is in docs/parts.md; keep the
/// two in step.
/// </summary>
internal static class SpringTemplatesData
{
    public static readonly SpringTemplateValues[] All =
    [
        new(SpringType.Spring1, "Light Spring", 600f, 6f, 0.5f, 4f, 0.16f),
        new(SpringType.Spring2, "Spring", 900f, 8f, 0.55f, 6f, 0.18f),
        new(SpringType.Spring3, "Stiff Spring", 1400f, 10f, 0.6f, 9f, 0.20f),
        new(SpringType.Spring4, "Strong Spring", 2100f, 13f, 0.65f, 13f, 0.22f),
        new(SpringType.Spring5, "Heavy Spring", 3200f, 16f, 0.7f, 18f, 0.24f),
        new(SpringType.Spring6, "Steel Strut", 4800f, 20f, 0.75f, 25f, 0.26f),
    ];
}
