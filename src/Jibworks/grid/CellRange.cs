namespace Jibworks.Grid;

/// <summary>Half-open column and row ranges of on-grid cells; the default value is empty.</summary>
internal readonly record struct CellRange(int X0, int Y0, int X1, int Y1)
{
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;
}
