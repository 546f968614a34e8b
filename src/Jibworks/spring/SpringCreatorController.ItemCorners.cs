using Jibworks.Dad;
using Jibworks.Engine.Mathematics;

namespace Jibworks.Spring;

public sealed partial class SpringCreatorController
{
    /// <summary>A spring-capable part and the grid vertices it offers.</summary>
    public sealed class ItemCorners
    {
        public ItemCorners(DadItemController dadItem) => DadItem = dadItem;

        public DadItemController DadItem;
        public List<Vector2Int> Corners = new();
    }
}
