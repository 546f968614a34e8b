using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Engine.Composition;

namespace Jibworks.Contact;

/// <summary>One garage contact. A new one welds (unless the garage is loading a build); its glow stops when it goes.</summary>
public sealed class ContactController : ADeathController, IInitializable
{
    private IContactWeldFx? _weldFx;
    private IContactWeld? _weld;

    public ContactModel Model { get; private set; } = null!;

    public ContactView View { get; private set; } = null!;

    public void Construct(ContactModel model, ContactView view, IContactWeldFx? weldFx = null)
    {
        Model = model;
        View = view;
        _weldFx = weldFx;
    }

    public void Initialize()
    {
        if (_weldFx == null || _weldFx.IsSuppressed) return;
        _weld = _weldFx.Weld(this);
    }

    public override void Die(DeathReason deathReason)
    {
        if (IsDead) return;
        _weld?.Stop();
        _weld = null;
        base.Die(deathReason);
    }
}
