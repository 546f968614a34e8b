using Jibworks.Core.Boot;
using Jibworks.Dad;
using Jibworks.Storage;

namespace Jibworks.Tests.Flow;

public class GarageClearTests
{
    [Fact]
    public void Clear_empties_the_grid_but_keeps_the_stored_build_so_load_brings_the_crane_back()
    {
        var dir = Path.Combine(Path.GetTempPath(), "jibworks-clear-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "Player.json"), "{\"_isFirstTimeRun\":false,\"_money\":100.0}");
        try
        {
            Run(dir);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    private static void Run(string dir)
    {
        using var game = new GameHarness(dir);
        game.RunUntilScene("MainMenu");
        game.Tap("ManufactureBtn");
        game.RunUntilScene("Manufacture");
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
