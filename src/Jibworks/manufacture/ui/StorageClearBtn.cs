using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Ui;

namespace Jibworks.Manufacture.Ui;

/// <summary>
/// Asks whether to clear the whole crane; confirmed, every part, rope and spring is refunded and the empty build
/// is stored, so Load cannot bring back what was sold.
/// </summary>
public sealed class StorageClearBtn : Behaviour
{
    // Looked up on the click: asking for the dialog now would put it on the canvas under the interface it covers.
    public void Construct(DiContainer container) =>
        GetComponent<Button>()!.OnClick += () => container.Resolve<ClearManufactureDlg>().Show(false);
}
