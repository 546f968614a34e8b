using Jibworks.Engine.Core;

namespace Jibworks.Grid;

public sealed partial class GridInstaller
{
    public sealed class GridCellSettings
    {
        /// <summary>Where the cells are placed; the scene root when not set.</summary>
        public Transform? GridParent;
    }
}
