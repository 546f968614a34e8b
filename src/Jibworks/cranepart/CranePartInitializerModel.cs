using Jibworks.Core.Mvc;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Grid;

namespace Jibworks.CranePart;

/// <summary>Puts a new part where its saved cell is: its root at the corner of its first cell, under the crane root.</summary>
public sealed class CranePartInitializerModel : IModel, IInitializable
{
    private readonly Transform _root;
    private readonly CranePartInstaller.Settings _settings;
    private readonly GridModel _gridModel;

    public CranePartInitializerModel(Transform root, CranePartInstaller.Settings settings, GridModel gridModel)
    {
        _root = root;
        _settings = settings;
        _gridModel = gridModel;
    }

    public void Initialize()
    {
        _root.LocalPosition = _gridModel.GetWorldPos(_settings.DadItem.CellPos);
        _root.SetParent(_settings.Parent, worldPositionStays: false);
    }
}
