using Jibworks.Core.Boot;
using Jibworks.Dad;
using Jibworks.Storage;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Flow;

public class GarageClearTests
{
    [Fact]
    public void Clear_empties_the_grid_but_keeps_the_stored_build_so_load_brings_the_crane_back()
    {
        using var game = GameHarness.InGarage(100f);
        game.Frames(2);
        var items = GameScenes.Current!.Resolve<DadItemsRepository>();
        Assert.Equal(7, items.Cnt);
        game.Tap("StorageSaveBtn");
        string? stored = game.Store.GetString(StorageSaveLoadModel.SAVE_KEY);
        Assert.NotNull(stored);

        game.Tap("StorageClearBtn");
        game.Frames(2);
        Assert.Equal(0, items.Cnt);
        Assert.Equal(stored, game.Store.GetString(StorageSaveLoadModel.SAVE_KEY));

        game.Tap("StorageLoadBtn");
        game.Frames(2);
        Assert.Equal(7, items.Cnt);
        Assert.Equal(stored, game.Store.GetString(StorageSaveLoadModel.SAVE_KEY));
    }
}
