using Jibworks.Engine.Core;
using Jibworks.Rope;
using Jibworks.Spring;

namespace Jibworks.Creator.Ui;

/// <summary>
/// The ropes and springs section of the garage: one button per rope template and one per spring template, in the
/// templates' order.
/// </summary>
public sealed class CreatorsListUi : Behaviour
{
    public IReadOnlyList<RopeCreatorBtn> RopeButtons { get; private set; } = Array.Empty<RopeCreatorBtn>();

    public IReadOnlyList<SpringCreatorBtn> SpringButtons { get; private set; } = Array.Empty<SpringCreatorBtn>();

    public void Author(RopeCreatorBtn[] ropes, SpringCreatorBtn[] springs)
    {
        RopeButtons = ropes;
        SpringButtons = springs;
    }

    public void Construct(RopesStaticRepository ropes, SpringsStaticRepository springs, RopeCreatorController ropeCreator,
        SpringCreatorController springCreator)
    {
        for (int i = 0; i < RopeButtons.Count && i < ropes.Items.Length; i++) RopeButtons[i].Setup(ropes.Items[i], ropeCreator);
        for (int i = 0; i < SpringButtons.Count && i < springs.Items.Length; i++)
            SpringButtons[i].Setup(springs.Items[i].SpringType, springCreator);
    }
}
