/*
 * Shows the heading text that arrives in Settings; Author must supply the Text first, because
 * Construct writes the heading into it and Label reads it back.
 */
using Jibworks.Engine.Core;
using Jibworks.Engine.Ui;

namespace Jibworks.Dad.Ui;

/// <summary>A heading plate of the parts list ("Bases", "Booms" …).</summary>
public sealed class DelimiterLabel : Behaviour
{
    private Text _labelTxt = null!;

    public void Author(Text labelTxt) => _labelTxt = labelTxt;

    public void Construct(Settings settings) => _labelTxt.Value = settings.Label;

    public string Label => _labelTxt.Value;

    public sealed class Settings
    {
        public Settings(string label) => Label = label;

        public string Label;
    }
}
