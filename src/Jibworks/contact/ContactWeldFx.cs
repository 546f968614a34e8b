using Jibworks.Core.Types;
using Jibworks.Fx;
using Jibworks.Grid;
using Jibworks.Storage;

namespace Jibworks.Contact;

/// <summary>
/// Welds new garage contacts with the pooled glow: at the marker for a point contact, along the owning cell's
/// side for an edge contact. Nothing welds while a build is being loaded.
/// </summary>
public sealed class ContactWeldFx : IContactWeldFx
{
    private readonly WeldFxView.Factory? _factory;
    private readonly GridModel _gridModel;
    private readonly IStorageManufactureLoadModel? _loadModel;

    public ContactWeldFx(GridModel gridModel, WeldFxView.Factory? factory = null, IStorageManufactureLoadModel? loadModel = null)
    {
        _gridModel = gridModel;
        _factory = factory;
        _loadModel = loadModel;
    }

    public bool IsSuppressed => _factory == null || (_loadModel?.IsLoading ?? false);

    public IContactWeld? Weld(ContactController contact)
    {
        if (_factory == null) return null;
        var model = contact.Model;
        var desc = model.ContactDesc;
        var from = contact.View.Transform.Position;
        var to = from;
        if (desc.ContactSurfaceType == ContactSurfaceType.Edge)
        {
            var side = ContactsHelper.RotateContactSideType(desc.ContactSideType, model.Angle, model.IsMirrored);
            (from, to) = _gridModel.GetCellWorldEdge(model.CellPos, side);
        }
        var view = _factory.Create(new WeldFxView.Settings { ContactSurfaceType = desc.ContactSurfaceType, From = from, To = to });
        return new Handle(view);
    }

    /// <summary>
    /// One spawn of a pooled glow. The glow goes back to its pool by itself and may be out again for another
    /// contact by the time this one dies, so stopping checks that it is still this spawn.
    /// </summary>
    private sealed class Handle : IContactWeld
    {
        private readonly WeldFxView _view;
        private readonly IWeldFxWorker? _spawn;

        public Handle(WeldFxView view)
        {
            _view = view;
            _spawn = view.Worker;
        }

        public bool IsActive => _view.IsActive && ReferenceEquals(_view.Worker, _spawn);

        public void Stop()
        {
            if (IsActive) _view.StopEmission();
        }
    }
}
