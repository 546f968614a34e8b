namespace Jibworks.Art.Atlas;

/// <summary>
/// Places rectangles on one page, each at the lowest (then leftmost) spot the skyline allows.
/// Good enough for a few hundred sprites of mixed sizes and far simpler than a full free-rectangle packer.
/// </summary>
public sealed class SkylinePacker
{
    private readonly List<(int X, int Y, int Width)> _skyline = [];

    public SkylinePacker(int width, int height)
    {
        Width = width;
        Height = height;
        _skyline.Add((0, 0, width));
    }

    public int Width { get; }
    public int Height { get; }

    public bool TryPack(int width, int height, out int x, out int y)
    {
        x = y = 0;
        var bestIndex = -1;
        var bestY = int.MaxValue;
        var bestX = int.MaxValue;
        for (var i = 0; i < _skyline.Count; i++)
        {
            if (!Fits(i, width, height, out var top))
                continue;
            if (top < bestY || (top == bestY && _skyline[i].X < bestX))
            {
                bestIndex = i;
                bestY = top;
                bestX = _skyline[i].X;
            }
        }
        if (bestIndex < 0)
            return false;

        x = bestX;
        y = bestY;
        Raise(bestIndex, x, y + height, width);
        return true;
    }

    /// <summary>Whether a rectangle starting at skyline node <paramref name="index"/> fits; <paramref name="top"/> is where it would sit.</summary>
    private bool Fits(int index, int width, int height, out int top)
    {
        top = 0;
        var x = _skyline[index].X;
        if (x + width > Width)
            return false;
        var remaining = width;
        for (var i = index; remaining > 0; i++)
        {
            if (i >= _skyline.Count)
                return false;
            top = Math.Max(top, _skyline[i].Y);
            if (top + height > Height)
                return false;
            remaining -= _skyline[i].Width;
        }
        return true;
    }

    private void Raise(int index, int x, int y, int width)
    {
        _skyline.Insert(index, (x, y, width));
        var right = x + width;
        for (var i = index + 1; i < _skyline.Count;)
        {
            var node = _skyline[i];
            if (node.X >= right)
                break;
            var nodeRight = node.X + node.Width;
            if (nodeRight <= right)
            {
                _skyline.RemoveAt(i);
                continue;
            }
            _skyline[i] = (right, node.Y, nodeRight - right);
            break;
        }
        // Neighbours at the same height merge so later searches walk fewer nodes.
        for (var i = 0; i < _skyline.Count - 1;)
        {
            if (_skyline[i].Y == _skyline[i + 1].Y)
            {
                _skyline[i] = (_skyline[i].X, _skyline[i].Y, _skyline[i].Width + _skyline[i + 1].Width);
                _skyline.RemoveAt(i + 1);
            }
            else
            {
                i++;
            }
        }
    }
}
