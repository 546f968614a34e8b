using Jibworks.Core.Mvc;
using Jibworks.Dad;

namespace Jibworks.Contact;

/// <summary>The contact descriptions of a part template; its presence makes the part look for contacts.</summary>
public sealed class ContactItemView : AView<DadItemController>
{
    private ContactDesc[] _contactDescs = Array.Empty<ContactDesc>();

    public ContactDesc[] ContactDescs { get => _contactDescs; internal set => _contactDescs = value; }
}
