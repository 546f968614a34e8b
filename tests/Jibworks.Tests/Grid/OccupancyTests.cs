/*
 * Places, moves, resizes and kills crane parts in a headless garage and checks which grid cells
 * hold them in their storage. Each test composes its own GarageFixture and passes the cells a part
 * should now cover to AssertCovers, which scans the grid through Cells.Go. The whole list is
 * compared, so a stale cell left behind by a move fails just as a missing one does.
 */
using Jibworks.Core.Types;
using Jibworks.Dad;
using Jibworks.Engine.Mathematics;
using static Jibworks.Core.Types.CranePartType;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Grid;

/// <summary>Every cell's stored parts are exactly the parts whose footprint covers it.</summary>
public class OccupancyTests
{
    private static Vector2Int V(int x, int y) => new(x, y);

    private static void AssertCovers(GarageFixture garage, DadItemController part, params (int X, int Y)[] cells)
    {
        // Sorted by column and then row because actual keeps the order in which Go visits the
        // cells. With no cells given, the check is that nothing on the grid holds the part.
        var expected = cells.Select(c => V(c.X, c.Y)).OrderBy(c => c.X).ThenBy(c => c.Y).ToList();
        var actual = new List<Vector2Int>();
        garage.Cells.Go(cell => { if (cell.Storage.Contains(part)) actual.Add(cell.Cell); });
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Moving_leaves_the_old_columns_and_growing_adds_the_new_ones()
    {
        using var garage = new GarageFixture();
        var boom = garage.Place(Boom, 5, 5, V(3, 1));
        AssertCovers(garage, boom, (5, 5), (6, 5), (7, 5));

        boom.PosModel.SetCellPos(V(6, 5));
        AssertCovers(garage, boom, (6, 5), (7, 5), (8, 5));

        boom.ScaleModel!.Plus();
        AssertCovers(garage, boom, (6, 5), (7, 5), (8, 5), (9, 5));
        boom.ScaleModel.Minus();
        AssertCovers(garage, boom, (6, 5), (7, 5), (8, 5));
    }

    [Fact]
    public void Overlapping_parts_share_a_cell_and_a_death_leaves_the_other()
    {
        using var garage = new GarageFixture();
        var tower = garage.Place(Tower, 6, 4, V(1, 3));
        // The tower covers (6, 4) to (6, 6) and the boom (5, 5) to (7, 5), so (6, 5) is the one
        // cell they share.
        var boom = garage.Place(Boom, 5, 5, V(3, 1));
        var shared = garage.Cells.Get(6, 5).Storage;
        Assert.True(shared.Contains(tower) && shared.Contains(boom));

        boom.Die(DeathReason.Silent);

        Assert.Equal(1, shared.Count);
        Assert.True(shared.Contains(tower));
        AssertCovers(garage, boom);
    }

    [Fact]
    public void A_part_partly_off_the_grid_holds_only_its_on_grid_cells_and_the_far_off_start_holds_none()
    {
        using var garage = new GarageFixture();
        // Four cells wide from column 38 reaches column 41; columns 40 and 41 are off the grid and
        // must be dropped without an error.
        var boom = garage.Place(Boom, 38, 29, V(4, 1));
        AssertCovers(garage, boom, (38, 29), (39, 29));

        var fresh = garage.Get<DadItemView.Factory>().Create(new DadItemInstaller.Settings(
            Jibworks.Storage.DadItem.SupplementOrigin(new Jibworks.Storage.DadItem { CranePartType = Tower },
                garage.Get<DadItemsStaticRepository>().GetTemplate(Tower)!)))!;
        AssertCovers(garage, fresh);
    }
}
