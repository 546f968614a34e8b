using Jibworks.Engine.Core;
using Jibworks.Rope;
using Jibworks.Spring;
using Jibworks.Ui.Escape;

namespace Jibworks.Creator.Ui;

/// <summary>
/// The ropes and springs section of the garage: one button per rope template and one per spring template, in the
/// templates' order. While a creator is shown, Escape puts it away (a gesture under way is dropped).
/// </summary>
public sealed class CreatorsListUi : Behaviour, IEscapeClosable
{
    private RopeCreatorController? _ropeCreator;
    private SpringCreatorController? _springCreator;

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
        _ropeCreator = ropeCreator;
        _springCreator = springCreator;
        for (int i = 0; i < RopeButtons.Count && i < ropes.Items.Length; i++) RopeButtons[i].Setup(ropes.Items[i], ropeCreator);
        for (int i = 0; i < SpringButtons.Count && i < springs.Items.Length; i++)
            SpringButtons[i].Setup(springs.Items[i].SpringType, springCreator);
        ropeCreator.OnShow += Creator_OnShow;
        springCreator.OnShow += Creator_OnShow;
    }

    protected override void OnDestroy()
    {
        if (_ropeCreator != null) _ropeCreator.OnShow -= Creator_OnShow;
        if (_springCreator != null) _springCreator.OnShow -= Creator_OnShow;
    }

    public bool IsOpenForEscape => _ropeCreator?.IsVisible == true || _springCreator?.IsVisible == true;

    public long OpenedAt { get; private set; }

    public void CloseByEscape()
    {
        _ropeCreator?.Hide();
        _springCreator?.Hide();
    }

    private void Creator_OnShow() => OpenedAt = EscapeOrder.Next();
}
