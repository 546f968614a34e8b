namespace Jibworks.Art.Atlas;

/// <summary>Where every image goes: a page index and the top-left of its padded cell.</summary>
public sealed class AtlasLayout
{
    private AtlasLayout(IReadOnlyList<(int Width, int Height)> pages, IReadOnlyList<(int Page, int X, int Y)> placements)
    {
        Pages = pages;
        Placements = placements;
    }

    public IReadOnlyList<(int Width, int Height)> Pages { get; }

    /// <summary>Same order as the sizes given to <see cref="Plan"/>; X and Y are of the image itself, inside its padding.</summary>
    public IReadOnlyList<(int Page, int X, int Y)> Placements { get; }

    /// <summary>
    /// Packs the images, largest first, into as few square power-of-two pages as fit: each page is grown until
    /// everything fits or it reaches <paramref name="maxPageSize"/>; what is left spills onto the next page.
    /// </summary>
    public static AtlasLayout Plan(IReadOnlyList<(int Width, int Height)> sizes, int padding, int maxPageSize)
    {
        var padded = sizes.Select(s => (Width: s.Width + 2 * padding, Height: s.Height + 2 * padding)).ToArray();
        for (var i = 0; i < padded.Length; i++)
        {
            if (padded[i].Width > maxPageSize || padded[i].Height > maxPageSize)
                throw new InvalidOperationException(
                    $"An image of {sizes[i].Width}x{sizes[i].Height} pixels does not fit an atlas page of {maxPageSize}; draw it smaller.");
        }

        var order = Enumerable.Range(0, padded.Length)
            .OrderByDescending(i => padded[i].Height)
            .ThenByDescending(i => padded[i].Width)
            .ToList();

        var placements = new (int Page, int X, int Y)[padded.Length];
        var pages = new List<(int, int)>();
        while (order.Count > 0)
        {
            var area = order.Sum(i => (long)padded[i].Width * padded[i].Height);
            var size = 256;
            while (size < maxPageSize && (long)size * size < area)
                size *= 2;

            while (true)
            {
                var packer = new SkylinePacker(size, size);
                var left = new List<int>();
                var spots = new Dictionary<int, (int X, int Y)>();
                foreach (var i in order)
                {
                    if (packer.TryPack(padded[i].Width, padded[i].Height, out var x, out var y))
                        spots[i] = (x, y);
                    else
                        left.Add(i);
                }
                if (left.Count > 0 && size < maxPageSize)
                {
                    size *= 2;
                    continue;
                }
                foreach (var (i, spot) in spots)
                    placements[i] = (pages.Count, spot.X + padding, spot.Y + padding);
                pages.Add((size, size));
                order = left;
                break;
            }
        }
        return new AtlasLayout(pages, placements);
    }
}
