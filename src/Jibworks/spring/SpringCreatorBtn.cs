using Jibworks.Core.Types;
using Jibworks.Creator;
using Jibworks.Dad.Interaction;

namespace Jibworks.Spring;

/// <summary>A spring type's button in the spring list: lit while its type is the chosen one; it opens or closes the spring creator.</summary>
public sealed class SpringCreatorBtn : ACreatorBtn
{
    private SpringCreatorController _springCreatorController = null!;

    public SpringType SpringType { get; private set; }

    public override ICreatorController CreatorController => _springCreatorController;

    /// <summary>Given by the list that made it (not injected: a button knows its type only from the list).</summary>
    public void Setup(SpringType springType, SpringCreatorController springCreatorController)
    {
        SpringType = springType;
        _springCreatorController = springCreatorController;
        _springCreatorController.OnSetSpring += SpringCreatorController_OnSetSpring;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _springCreatorController.OnSetSpring -= SpringCreatorController_OnSetSpring;
    }

    protected override void OnPressed() => Press();

    public void Press()
    {
        if (_springCreatorController.IsVisible && _springCreatorController.SpringType == SpringType)
        {
            _springCreatorController.Hide();
            return;
        }
        _springCreatorController.SetSpringType(SpringType);
        _springCreatorController.Show();
    }

    private void SpringCreatorController_OnSetSpring(SpringType type) => SetHighlighted(type == SpringType);
}
