/*
 * Keeps a part's list of contacts in step with the grid by mark and sweep. UpdateContacts, which
 * ContactsModel calls after a part changes, clears the confirmed flag on each listed contact, then
 * walks the part's descriptions through EvaluateTouch or EvaluateCross. Both end in FindOrCreate,
 * which confirms a listed contact or has the factory make one. ClearUnConfirmedContacts then
 * removes what the walk did not reach. Construct must run before Initialize, which subscribes to
 * the part's death so that its contacts die with it.
 */
using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Dad;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Mathematics;
using Jibworks.Grid;

namespace Jibworks.Contact;

/// <summary>
/// A part's contacts in the garage. Every re-evaluation confirms the contacts that still hold, makes the new ones
/// and drops the rest, so markers and glows of unchanged contacts survive. The walk reads the cells directly and
/// allocates nothing unless a contact is made or lost.
/// </summary>
public sealed class ContactItemController : AController, IInitializable, IDisposable
{
    private readonly List<ContactController> _contacts = new(4);
    private DadItemController _item = null!;
    private ContactItemView _view = null!;
    private GridModel _gridModel = null!;
    private GridCellRepository _cells = null!;
    private UnitFactory<ContactInstaller.Settings, ContactView> _factory = null!;
    private bool _subscribed;

    /// <summary>
    /// Raised once the contact is in the list, so a handler can already find it through GetContact
    /// or the indexer.
    /// </summary>
    public event Action<ContactController>? OnContactCreated;

    public int Count => _contacts.Count;

    public ContactController this[int index] => _contacts[index];

    public void Construct(DadItemController item, ContactItemView view, GridModel gridModel, GridCellRepository cells,
        UnitFactory<ContactInstaller.Settings, ContactView> factory)
    {
        _item = item;
        _view = view;
        _gridModel = gridModel;
        _cells = cells;
        _factory = factory;
    }

    public void Initialize()
    {
        _item.OnDie += OnItemDie;
        _subscribed = true;
    }

    public void Dispose()
    {
        // The flag makes a second Dispose, or one without Initialize, do nothing.
        if (_subscribed) _item.OnDie -= OnItemDie;
        _subscribed = false;
    }

    public void Go(Action<ContactController> callback)
    {
        // Walks by index because a foreach would throw if the callback changed the list; a contact
        // the callback adds is visited too.
        for (int i = 0; i < _contacts.Count; i++) callback(_contacts[i]);
    }

    public ContactController? GetContact(ContactDesc desc, Vector2Int cell)
    {
        // Descriptions match by reference, so two with equal values on one template still give two
        // separate contacts in the same cell.
        foreach (var c in _contacts)
            if (ReferenceEquals(c.Model.ContactDesc, desc) && c.Model.CellPos == cell) return c;
        return null;
    }

    public bool IsContactExists(ContactDesc desc, Vector2Int cell) => GetContact(desc, cell) != null;

    public void AddContact(ContactController contact)
    {
        // A contact already listed is only confirmed: it gets no second entry and the event stays
        // quiet.
        if (_contacts.Contains(contact))
        {
            contact.Model.SetConfirmed(true);
            return;
        }
        _contacts.Add(contact);
        OnContactCreated?.Invoke(contact);
    }

    public void ClearUnConfirmedContacts()
    {
        // Runs from the end so that RemoveAt shifts only entries already visited. Each contact
        // leaves the list before it dies.
        for (int i = _contacts.Count - 1; i >= 0; i--)
        {
            var c = _contacts[i];
            if (c.Model.Confirmed) continue;
            _contacts.RemoveAt(i);
            c.Die(DeathReason.Silent);
        }
    }

    public void UpdateContacts()
    {
        // Without this reset every contact would still carry its confirmation from the previous
        // pass and none would ever be dropped.
        foreach (var c in _contacts) c.Model.SetConfirmed(false);
        var pos = _item.PosModel.CellPos;
        var size = _item.SizeModel.Size;
        var principles = _item.ActionPrinciplesModel;
        foreach (var desc in _view.ContactDescs)
        {
            if (desc.ContactInteractionType == ContactInteractionType.Touch) EvaluateTouch(desc, pos, size, principles);
            else if (desc.ContactInteractionType == ContactInteractionType.Cross) EvaluateCross(desc, pos, size);
        }
        ClearUnConfirmedContacts();
    }

    private void EvaluateTouch(ContactDesc desc, Vector2Int pos, Vector2Int size, DadItemActionPrinciplesModel principles)
    {
        // A part that may not turn or mirror uses its upright sides, whatever its record holds.
        int angle = principles.IsActionPrincipleApplied(ActionPrinciple.Rotate) ? _item.AngleModel.Angle : 0;
        bool mirrored = principles.IsActionPrincipleApplied(ActionPrinciple.Mirror) && _item.MirrorModel.IsMirrored;
        // For example, a Right side turned by 90 degrees becomes Top, and Bottom if the part is
        // mirrored as well.
        var side = ContactsHelper.RotateContactSideType(desc.ContactSideType, angle, mirrored);
        var walk = NeighborWalk.Of(pos, size, side);
        for (int i = 0; i < walk.Count; i++)
        {
            var neighbour = walk.At(i);
            // Along the grid's border some neighbours lie outside it, and these are skipped before
            // their cell is looked up.
            if (!_gridModel.IsOnGrid(neighbour)) continue;
            var storage = _cells.Get(neighbour).Storage;
            for (int k = 0; k < storage.Count; k++)
            {
                var other = storage[k];
                if (other == _item || other.CranePartCategory != desc.ContactWith) continue;
                // The contact is recorded at the part's own cell, not the neighbour's. A side
                // three cells long with matching parts along it gives three contacts, while two
                // matching parts stacked in one neighbour cell share one, since the second call
                // finds the first's contact.
                FindOrCreate(desc, _gridModel.BackFromNeighbor(neighbour, side), angle, mirrored);
            }
        }
    }

    private void EvaluateCross(ContactDesc desc, Vector2Int pos, Vector2Int size)
    {
        // The upper bounds are exclusive: X0 = 2 and X1 = 4 visit columns 2 and 3.
        var r = GridModel.Clip(pos, size);
        for (int x = r.X0; x < r.X1; x++)
        {
            for (int y = r.Y0; y < r.Y1; y++)
            {
                var storage = _cells.Get(x, y).Storage;
                for (int k = 0; k < storage.Count; k++)
                {
                    var other = storage[k];
                    // The part itself can be stored in the cells it covers, so skipping it
                    // prevents a contact with itself when ContactWith is its own category.
                    if (other == _item || other.CranePartCategory != desc.ContactWith) continue;
                    // An overlap has no side to turn, so angle 0 and unmirrored are recorded
                    // whatever the part's state; the marker sits at the cell's centre.
                    FindOrCreate(desc, new Vector2Int(x, y), 0, false);
                }
            }
        }
    }

    private void FindOrCreate(ContactDesc desc, Vector2Int cell, int angle, bool mirrored)
    {
        var found = GetContact(desc, cell);
        if (found != null)
        {
            found.Model.SetConfirmed(true);
            return;
        }
        // A new model starts out confirmed, so the contact survives the sweep that closes this
        // same pass.
        var made = _factory.Create(new ContactInstaller.Settings(desc, cell, angle, mirrored));
        AddContact(made.Controller);
    }

    private void OnItemDie(DeathReason _)
    {
        // Die must not lead to a change of this list while the loop runs, as foreach would throw;
        // the list is emptied afterwards.
        foreach (var c in _contacts)
            if (!c.IsDead) c.Die(DeathReason.Silent);
        _contacts.Clear();
    }
}
