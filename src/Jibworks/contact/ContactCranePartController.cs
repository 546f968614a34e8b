using Jibworks.Core.Mvc;
using Jibworks.Core.Values;
using Jibworks.CranePart;
using Jibworks.Dad;
using Jibworks.Engine.Mathematics;
using Jibworks.Grid;

namespace Jibworks.Contact;

/// <summary>
/// A crane part that joins others where it touches or crosses them in the saved build, one joint per partner:
/// for each of its contact descriptions in order, the bordering (or its own) cells in order, and the crane's
/// parts in order, the first match of the described category is joined. Runs once every part exists.
/// </summary>
public sealed class ContactCranePartController : AController
{
    private readonly List<int> _used = new(4);
    private readonly List<ContactConstructionView> _contacts = new(4);
    private CranePartController _part = null!;
    private DadItemsStaticRepository _templates = null!;
    private GridModel _gridModel = null!;
    private ContactConstructionView.Factory _contactFactory = null!;

    public IReadOnlyList<ContactConstructionView> Contacts => _contacts;

    public void Construct(CranePartController part, DadItemsStaticRepository templates, GridModel gridModel,
        ContactConstructionView.Factory contactFactory)
    {
        _part = part;
        _templates = templates;
        _gridModel = gridModel;
        _contactFactory = contactFactory;
    }

    public void GenerateContacts()
    {
        var item = _part.Settings.DadItem;
        var descs = _templates.Get(item.CranePartType)?.Template.GetComponent<ContactItemView>()?.ContactDescs;
        if (descs == null) return;
        var generator = _part.Settings.Crane.Generator;
        _used.Clear();
        foreach (var desc in descs)
        {
            if (desc.ContactInteractionType == Core.Types.ContactInteractionType.Touch)
            {
                var side = ContactsHelper.RotateContactSideType(desc.ContactSideType, item.Angle, item.IsMirrored);
                _gridModel.GoNeighborCells(item.CellPos, item.Size, side, (cell, s) =>
                    Match(generator, desc, cell, _gridModel.BackFromNeighbor(cell, s), item.Angle, item.IsMirrored));
            }
            else if (desc.ContactInteractionType == Core.Types.ContactInteractionType.Cross)
            {
                _gridModel.GoCells(item.CellPos, item.Size, cell => Match(generator, desc, cell, cell, 0, false));
            }
        }
    }

    private void Match(Crane.CraneGeneratorModel generator, ContactDesc desc, Vector2Int probe, Vector2Int contactCell, int angle, bool mirrored)
    {
        generator.GoParts(other =>
        {
            if (other == _part || other.IsDead) return;
            var o = other.Settings.DadItem;
            if (!GridModel.IsInside(probe, o.CellPos, o.Size) || o.CranePartCategory != desc.ContactWith || _used.Contains(other.Id)) return;
            var contact = _contactFactory.Create(new ContactConstructionInstaller.Settings(desc, contactCell, angle, mirrored, _part, other));
            FinalizeContact(contact);
            _used.Add(other.Id);
        });
    }

    /// <summary>Name the new contact after its joint and both parts, and put its marker on the first body.</summary>
    public void FinalizeContact(ContactConstructionView contact)
    {
        var settings = contact.Controller.Settings;
        contact.SceneObject.Name = $"Contact_{settings.ContactDesc.ContactType}_{settings.ContactFrom.Settings.DadItem.CranePartType}_{settings.ContactTo.Settings.DadItem.CranePartType}";
        var body = CranePartRigidbodyModel.BodyOf(_part, Vector2Int.Zero);
        var parent = _part.HaveModel<CranePartRigidbodyModel>() && body != null ? body.Transform : _part.View.Transform;
        contact.Transform.SetParent(parent, worldPositionStays: false);
        contact.Transform.LocalPosition = new System.Numerics.Vector3(contact.Controller.MarkerLocalPosition, 0);
        if (contact.Pin != null) contact.Pin.Visible = contact.Controller.Joint is Engine.Physics.HingeJoint2D;
        _contacts.Add(contact);
    }
}
