/*
 * Checks how a build travels between the save store and the live garage. Each test sets up its own
 * GarageFixture: a null storedJson opens the starter crane, a JSON text opens the build it
 * describes. The tests then change parts or the camera, call the save, load or clear model, and
 * compare the live garage or the record read back through Store.Stored().
 */
using System.Numerics;
using Jibworks.Core.Types;
using Jibworks.Engine.Mathematics;
using Jibworks.Manufacture;
using Jibworks.Storage;
using static Jibworks.Core.Types.CranePartType;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Manufacture;

/// <summary>Opening, saving, loading and clearing the garage's build.</summary>
public class StorageWorkflowTests
{
    private static Vector2Int V(int x, int y) => new(x, y);

    [Fact]
    public void An_empty_store_opens_the_starter_crane_framed_and_free_with_its_ropes_and_springs_kept()
    {
        using var garage = new GarageFixture(money: 5f, storedJson: null);

        Assert.Equal(7, garage.Items.Cnt);
        // The starter parts are not charged for: the 5 the player came with is still there.
        Assert.Equal(5f, garage.Player.Money);
        var camera = garage.CameraModel;
        // Cells 16..23 by 12..19: centre (0, 1) in world units. The crane needs a zoom of 1 + 8 / 2 + 1 = 6;
        // framing never zooms in, so the default 7 stays.
        Assert.Equal(0f, camera.RealPosition.X, 3);
        Assert.Equal(1f, camera.RealPosition.Y, 3);
        Assert.Equal(7f, camera.Zoom, 3);

        garage.Get<Jibworks.Storage.IStorageManufactoreSaveModel>().SaveFromStage();
        var stored = garage.Store.Stored();
        var starter = StorageSaveLoadModel.Default();
        Assert.Equal(starter.Springs.Length, stored.Springs.Length);
        Assert.Equal(starter.Ropes[0].PointItems, stored.Ropes[0].PointItems);
        // Compared in order and with their ids, so a save that reordered the parts or gave them
        // new ids would fail.
        Assert.Equal(starter.Items.Select(i => (i.CranePartType, i.CellPos, i.Size, i.Id.Value, i.Angle)),
            stored.Items.Select(i => (i.CranePartType, i.CellPos, i.Size, i.Id.Value, i.Angle)));
    }

    [Fact]
    public void Loading_restores_the_stored_build_without_moving_the_camera()
    {
        using var garage = new GarageFixture(storedJson: null);
        // Puts the boom off its starter cell without a save call, so the load has something to put
        // right: (2, 2) must become (17, 17) again.
        garage.Part(Boom).PosModel.SetCellPos(V(2, 2));
        garage.CameraModel.SetPosition(new Vector3(3, 2, 0));

        Assert.True(garage.Get<IStorageManufactureLoadModel>().LoadIntoStage(new IStorageManufactureLoadModel.LoadSettings { RepositionCamera = false }));

        Assert.Equal(V(17, 17), garage.Part(Boom).PosModel.CellPos);
        Assert.Equal(7, garage.Items.Cnt);
        Assert.Equal(3f, garage.CameraModel.RealPosition.X, 3);
        // Contacts have to come back with the parts; one left over or missing would change the 6.
        Assert.Equal(6, garage.ContactLines().Count);
    }

    [Fact]
    public void A_wider_zoom_the_player_chose_is_kept_when_a_load_frames_the_crane()
    {
        using var garage = new GarageFixture(storedJson: null);
        // The starter crane needs a zoom of 6, so 8 is wide enough and the framing has no cause to
        // change it.
        garage.CameraModel.SetZoom(8f);

        garage.Get<IStorageManufactureLoadModel>().LoadIntoStage(new IStorageManufactureLoadModel.LoadSettings());

        Assert.Equal(8f, garage.CameraModel.Zoom, 3);
    }

    [Fact]
    public void A_build_taller_than_the_widest_view_opens_at_the_widest_view()
    {
        using var garage = new GarageFixture(storedJson: null);
        garage.Get<StorageManufactureClearModel>().ClearStage();
        // Two towers of 12 rows end to end, rows 2 to 13 and 14 to 25, make the 24 rows counted
        // below.
        garage.Place(Tower, 5, 2, V(1, 12));
        garage.Place(Tower, 5, 14, V(1, 12));
        // Must come before the load, which takes its build from the store and not from the stage.
        garage.Get<IStorageManufactoreSaveModel>().SaveFromStage();

        garage.Get<IStorageManufactureLoadModel>().LoadIntoStage(new IStorageManufactureLoadModel.LoadSettings());

        // 24 rows ask for 1 + 12 + 1 = 14; a 16:9 view shows nothing past the grid up to just under 11.25.
        Assert.InRange(garage.CameraModel.Zoom, 11.2f, 11.25f);
    }

    [Fact]
    public void Removing_the_last_part_shows_the_hint_and_stores_the_empty_garage()
    {
        using var garage = new GarageFixture(storedJson: null);
        // On the cleared stage the boom placed next is the last part. The clear must show no hint
        // itself, since exactly one message is expected.
        garage.Get<StorageManufactureClearModel>().ClearStage();
        var boom = garage.Place(Boom, 5, 5);

        boom.GetController<Jibworks.Dad.DadItemSettingsUiController>()!.Remove();

        Assert.Equal(new[] { ManufactureMessages.NoItems }, garage.Messages);
        // Otherwise the refunded part would come back with the old build next time.
        Assert.Empty(garage.Store.Stored().Items);
    }

    [Fact]
    public void A_rotation_is_in_the_stored_build_at_once_and_a_record_of_unknown_type_is_skipped()
    {
        // Type 70 loads as the rotating wheel, at angle 90; type 0 is the unknown one.
        var json = """{"Items":[{"CranePartType":70,"CellPos":{"x":3,"y":3},"Size":{"x":1,"y":1},"Angle":90,"IsMirrored":false,"Id":{"Value":"45ec4f53-b18f-498b-bfec-d1cb681c78ea"}},{"CranePartType":0,"CellPos":{"x":6,"y":6},"Size":{"x":1,"y":1},"Id":{"Value":"61dcd7bc-987d-4c92-9eb0-6d7de9f5e3eb"}}],"Springs":[],"Ropes":[]}""";
        using var garage = new GarageFixture(storedJson: json);
        var pulley = garage.Part(RotatingWheel);
        Assert.Equal(1, garage.Items.Cnt);
        Assert.Equal(90, pulley.AngleModel.Angle);

        pulley.GetController<Jibworks.Dad.DadItemSettingsUiController>()!.Rotate();

        // No save is called here, so the rotation itself must have written 90 + 90 = 180. Single
        // also shows that the skipped record is not written back.
        var stored = garage.Store.Stored().Items.Single();
        Assert.Equal(180, stored.Angle);
        Assert.Equal("45ec4f53-b18f-498b-bfec-d1cb681c78ea", stored.Id.Value);
    }
}
