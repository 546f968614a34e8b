using Jibworks.Core.Types;

namespace Jibworks.Rope.Templates;

/// <summary>
/// The eight ropes in rope-list order, cheapest first. Strength is the sum of the mean pulls of a rope's eight
/// segments, so a rope would hold Strength / (8 × 9.81) kilograms hanging still; swinging, over pulleys and
/// with its own weight it carries a little under half of that. Each rope is sized for what it should carry
/// swinging hard: the starter rope 8 kg (its hook and a light box), the chain 75 kg. Dearer ropes are thicker
/// and heavier, so they sag a little more between pulleys. Line widths are the drawn widths of the strips.
/// The table with the reasoning is in docs/parts.md; keep the two in step.
/// </summary>
internal static class RopeTemplatesData
{
    public static readonly RopeTemplateValues[] All =
    [
        new(RopeType.RopeStarter, "Starter Rope", 1400f, 0.08f, 0.15f, 1.0f, 0.09f),
        new(RopeType.Rope1, "Hemp Rope", 1900f, 0.08f, 0.15f, 1.5f, 0.09f),
        new(RopeType.Rope2, "Nylon Rope", 2800f, 0.085f, 0.18f, 2.5f, 0.10f),
        new(RopeType.Rope3, "Braided Rope", 3800f, 0.09f, 0.2f, 3.5f, 0.11f),
        new(RopeType.Rope4, "Steel Wire", 5200f, 0.095f, 0.25f, 5f, 0.12f),
        new(RopeType.Rope5, "Strong Steel Wire", 7000f, 0.1f, 0.3f, 7f, 0.13f),
        new(RopeType.Rope6, "Heavy Wire Rope", 9600f, 0.105f, 0.35f, 9f, 0.14f),
        new(RopeType.Chains, "Chains", 13000f, 0.11f, 0.5f, 12f, 0.14f),
    ];
}
