/*
 * Checks where a stretchable part puts its start piece, middle sprite, end piece and collider for
 * a given length in cells. Each end piece takes one cell, so the middle sprite covers the length
 * minus 2. The pieces are placed relative to the work body, which sits at the centre of the
 * footprint, while the body and the collider are measured from the part's lower-left corner.
 */
using System.Numerics;
using Jibworks.Engine.Mathematics;
using Jibworks.Engine.Physics;
using static Jibworks.Core.Types.CranePartType;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Dad;

/// <summary>How a stretchable part lays its pieces out for its size.</summary>
public class StretchGeometryTests
{
    [Fact]
    public void A_three_wide_boom_draws_one_middle_cell_between_its_end_pieces()
    {
        using var garage = new GarageFixture();
        var view = garage.Place(Boom, 5, 5, new Vector2Int(3, 1)).View;

        Assert.Equal(new Vector2(1, 1), view.MainSr!.Size);
        // For length 3 the end pieces' centres lie (3 - 1) / 2 = 1 cell either side of the body's
        // centre, which is at 1.5.
        Assert.Equal(-1f, view.StartView!.LocalPosition.X);
        Assert.Equal(1f, view.EndView!.LocalPosition.X);
        Assert.Equal(1.5f, view.WorkBody!.LocalPosition.X);
        var box = view.GetComponent<BoxCollider2D>()!;
        Assert.Equal(new Vector2(3, 1), box.Size);
        Assert.Equal(new Vector2(1.5f, 0.5f), box.Offset);
    }

    [Fact]
    public void A_tower_grows_upwards_with_its_cap_on_the_top_cell()
    {
        using var garage = new GarageFixture();
        var tower = garage.Place(Tower, 5, 5, new Vector2Int(1, 3));
        // SetScale takes the new total length, not a number of steps: the tower goes from 3 to 6
        // cells, leaving 4 for the middle and end pieces at ±2.5.
        tower.ScaleModel!.SetScale(6);
        var view = tower.View;

        Assert.Equal(new Vector2(1, 4), view.MainSr!.Size);
        Assert.Equal(-2.5f, view.StartView!.LocalPosition.Y);
        Assert.Equal(2.5f, view.EndView!.LocalPosition.Y);
        Assert.Equal(3f, view.WorkBody!.LocalPosition.Y);
        Assert.Equal(0.5f, view.WorkBody.LocalPosition.X);
        // The top of the cap piece is the top of the footprint: world y of cell row 5 + 6.
        Assert.Equal(garage.Grid.GetWorldPos(new Vector2Int(5, 11)).Y - 0.5f, view.EndView.Position.Y, 4);
    }
}
