using Jibworks.Core.Config;
using Jibworks.Core.Mvc;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Mathematics;

namespace Jibworks.Grid;

/// <summary>Makes every cell once the garage's composition is complete; the cells live until the scene ends.</summary>
public sealed class GridGeneratorModel : IModel, IInitializable
{
    private readonly UnitFactory<Vector2Int, GridCellView> _factory;
    private readonly GridCellRepository _repository;

    public GridGeneratorModel(UnitFactory<Vector2Int, GridCellView> factory, GridCellRepository repository)
    {
        _factory = factory;
        _repository = repository;
    }

    public void Initialize()
    {
        var size = ConfigModel.Grid.Size;
        for (int x = 0; x < size.X; x++)
            for (int y = 0; y < size.Y; y++)
            {
                var cell = _factory.Create(new Vector2Int(x, y));
                // Named by its place, so a script can point at it whatever the framing ("@GridCell_11_16").
                cell.SceneObject.Name = $"GridCell_{x}_{y}";
                _repository.Set(cell.Controller);
            }
    }
}
