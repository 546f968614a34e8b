using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Ui;

namespace Jibworks.Manufacture.Library.Ui;

/// <summary>Opens the Builds panel, or closes it when it is open.</summary>
public sealed class BuildLibraryBtn : Behaviour
{
    // Looked up on the click, as the Clear button's dialog is: the panel is made after the interface it covers.
    public void Construct(DiContainer container) =>
        GetComponent<Button>()!.OnClick += () => container.Resolve<BuildLibraryPanel>().Switch();
}
